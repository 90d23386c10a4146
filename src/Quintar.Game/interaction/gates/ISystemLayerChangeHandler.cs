namespace Quintar.Interaction;

/// <summary>
/// A system that hears when play moves to another world layer. An index is the place of the layer's scene among the loaded ones.
/// </summary>
public interface ISystemLayerChangeHandler
{
    void OnEnteringLayer(int newIndex);

    void OnLeavingLayer(int oldIndex, int newIndex);
}
