namespace Quintar.Interaction;

/// <summary>How heavy something is, and the most that a picker can lift.</summary>
public enum PickWeight : short { None = 0, Low = 1, Medium = 2, Height = 4 }

/// <summary>A component that a character can pick something up from.</summary>
public interface IPickable
{
    bool isPickable { get; set; }

    PickWeight PickerWeight { get; set; }

    /// <summary>What the picker receives. Asking may take an instance from a pool.</summary>
    SceneObject GetGameObjectPicked(GameLoop gameLoop);

    /// <summary>The tag values of what is picked.</summary>
    List<Enum> GetPrefabTag();

    string GetPrefabTagName();

    /// <summary>Appends the values of that type, and says whether there are any.</summary>
    bool GetTagsOfType<T>(List<T> tags) where T : Enum;
}
