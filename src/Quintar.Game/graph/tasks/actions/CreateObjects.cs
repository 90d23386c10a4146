/*
 * Builds a scene object from parameters for its name, position and rotation. Perform is sealed and
 * fixes the order: create the object, place it, let Furnish add to it, and only then store it in
 * saveAs, so the variable receives a finished object. CreatePrimitive overrides Furnish alone, to
 * add a mesh and a collider of the same shape.
 */
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Graphs;

namespace Trellwork.Tasks.Actions;

/// <summary>Makes an empty object, which is not handed to the game loop.</summary>
public class CreateGameObject : InstantAction
{
    public BBParameter1<string> objectName = new();
    public BBParameter1<Vector3> position = Vector3.Zero, rotation = Vector3.Zero;
    public BBParameter1<SceneObject> saveAs = new();

    protected virtual void Furnish(SceneObject made) { }

    protected sealed override void Perform(GameLoop gameLoop)
    {
        var made = new SceneObject(objectName.value);
        (made.Transform.Position, made.Transform.EulerAngles) = (position.value, rotation.value);
        Furnish(made);
        saveAs.value = made;
    }
}

public enum PrimitiveShape { Square, Disc }

/// <summary>Makes a white shape one unit across, with a collider.</summary>
public sealed class CreatePrimitive : CreateGameObject
{
    const int DiscCorners = 32;

    public BBParameter1<PrimitiveShape> type = PrimitiveShape.Square;

    protected override void Furnish(SceneObject made)
    {
        var isDisc = type.value == PrimitiveShape.Disc;
        made.Add(new MeshRenderer { Mesh = isDisc ? Disc() : Square() });
        made.Add<Collider>(isDisc ? new CircleCollider { Radius = 0.5f } : new BoxCollider { Size = Vector2.One });
    }

    static Mesh Square() => Mesh.Quad(Rect.FromCenter(Vector2.Zero, Vector2.One), Color.White, Color.White);

    /// <summary>
    /// Corner i lies 360 * i / 32 degrees round a circle of radius 0.5, so corner 8 is at 90
    /// degrees. The triangles fan out from corner 0, from (0, 1, 2) to (0, 30, 31), which makes 30
    /// triangles.
    /// </summary>
    static Mesh Disc() => new()
    {
        Positions = Enumerable.Range(0, DiscCorners).Select(i => Quaternion.AboutZ(360f * i / DiscCorners) * new Vector3(0.5f, 0f, 0f))
            .ToArray(),
        Triangles = Enumerable.Range(1, DiscCorners - 2).SelectMany(i => new[] { 0, i, i + 1 }).ToArray(),
    };
}
