namespace Quintar.Tasks;

/// <summary>Left and right as -1 and 1. Zero counts as right.</summary>
internal static class Sides
{
    public static int Of(float x) => x < 0 ? -1 : 1;

    /// <summary>The side that a transform faces by its own scale, whatever its parents and its direction transform do.</summary>
    public static int Local(Transform transform) => Of(transform.LocalScale.x);

    public static int Towards(SceneObject from, float x) => Of(x - from.Transform.Position.x);

    public static int Towards(SceneObject from, SceneObject to) => Towards(from, to.Transform.Position.x);
}
