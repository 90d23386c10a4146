using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>Catches pointers over its rectangle without drawing anything.</summary>
public sealed class NonDrawingGraphic : Graphic;

/// <summary>An image that glows: the emission is added to the colour that its picture is multiplied by.</summary>
public sealed class EmissiveImage : Image
{
    [Authored] public Color emissionColor;
    [Authored] public float emissionIntensity = 1f;

    protected override void BuildMesh(GraphicMesh mesh)
    {
        base.BuildMesh(mesh);
        foreach (ref var vertex in mesh.Vertices) vertex.Color += (emissionColor * emissionIntensity).WithAlpha(0f);
    }
}

/// <summary>Turns its object in real time, so also during a pause.</summary>
public sealed class AutoRotateUnscaled : Behaviour
{
    [Authored] internal rotationAxis axis;

    /// <summary>Degrees per second.</summary>
    [Authored] internal float speed = 360f;

    public enum rotationAxis { forward, right, up }

    protected override void OnFrame()
    {
        var about = axis switch { rotationAxis.right => Vector3.Right, rotationAxis.up => Vector3.Up, _ => Vector3.Forward };
        Transform.LocalRotation *= Quaternion.Euler(about * (speed * Time.UnscaledDelta));
    }
}

/// <summary>The pictures and materials with which a grey picture is compared to its coloured version.</summary>
public sealed class Colorizer : Asset
{
    [Authored] public Texture? grayScale, colorized;
    [Authored] public Material? baseMaterial, comparisonMaterial, colorizeMaterial;
    [Authored] public Color color;
}
