namespace Quintar.Interaction;

/// <summary>Something that a character can pick up.</summary>
public interface IPickable
{
    bool isPickable { get; set; }
}
