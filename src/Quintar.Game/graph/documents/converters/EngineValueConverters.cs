namespace Quintar.Graphs;

/// <summary>The stored forms of the engine's values that are not simply their public fields.</summary>
internal static class EngineValueConverters
{
    // The form has room for wrap and tangent modes; our curves are always held past their ends, with free tangents.
    const int DefaultMode = 0;

    public static DocDirectConverter[] CreateAll() =>
    [
        new DocDirectConverter1<Curve>(v => new((CurveKey[])v[0]!))
            .With("keys", curve => curve.Keys).With("preWrapMode", _ => DefaultMode).With("postWrapMode", _ => DefaultMode),
        new DocDirectConverter1<CurveKey>(v => new((float)v[0]!, (float)v[1]!, (float)v[3]!, (float)v[4]!))
            .With("time", key => key.Time).With("value", key => key.Value).With("tangentMode", _ => DefaultMode)
            .With("inTangent", key => key.InTangent).With("outTangent", key => key.OutTangent),
        new DocDirectConverter1<Bounds>(v => new((Vector3)v[0]!, (Vector3)v[1]!))
            .With("center", box => box.Center).With("size", box => box.Size),
        new DocDirectConverter1<Gradient>(v => new() { AlphaKeys = (AlphaKey[])v[0]!, ColorKeys = (ColorKey[])v[1]! })
            .With("alphaKeys", gradient => gradient.AlphaKeys).With("colorKeys", gradient => gradient.ColorKeys),
        new DocDirectConverter1<LayerMask>(v => new((int)v[0]!))
            .With("value", mask => mask.Value),
        new DocDirectConverter1<Rect>(v => Rect.FromMinMax(new((float)v[0]!, (float)v[1]!), new((float)v[2]!, (float)v[3]!)))
            .With("xMin", rect => rect.XMin).With("yMin", rect => rect.YMin).With("xMax", rect => rect.XMax)
                .With("yMax", rect => rect.YMax),
        new DocDirectConverter1<Vector2Int>(v => new((int)v[0]!, (int)v[1]!))
            .With("x", pair => pair.x).With("y", pair => pair.y),
    ];
}
