namespace Quintar.Engine.Rendering;

/// <summary>Numbers for property names, the properties that drawing understands, and values set for all materials.</summary>
public static class ShaderProperty
{
    static readonly Dictionary<string, int> Ids = [];
    static readonly List<string> Names = [];

    /// <summary>Both multiply the renderer's own colour.</summary>
    public static readonly int Color = Id("_Color"), Tint = Id("_Tint");

    /// <summary>A colour added to the picture, weighted by its alpha: haze, or a flash.</summary>
    public static readonly int Lightness = Id("_Lightness");

    /// <summary>Both multiply the opacity.</summary>
    public static readonly int Alpha = Id("_alphaValue"), Opacity = Id("_Opacity");

    /// <summary>Drains the colour, 0..1. The global value reaches the materials that declare it.</summary>
    public static readonly int BlackAndWhite = Id("_BLACK_AND_WHITE");

    /// <summary>A warm wave of light that marks what can be used, and a quick cool one that shows something flowing; each 0..1.</summary>
    public static readonly int Highlight = Id("_WaveONOFF"), Flow = Id("_Flow");

    /// <summary>How far the wind pushes a point sideways for each unit it stands above the origin.</summary>
    public static readonly int Sway = Id("_Sway");

    /// <summary>Lifts each point by amplitude × cos(frequency × time − x / length).</summary>
    public static readonly int Amplitude = Id("_Amplitude"), Frequency = Id("_Frequency"), WaveLength = Id("_WavesLength");

    /// <summary>Tiles per second by which a tiled sprite slides along x.</summary>
    public static readonly int Scroll = Id("_Scroll");

    /// <summary>The pace of the material's clock, which drives all of its motion; 0 freezes it.</summary>
    public static readonly int Speed = Id("_Speed");

    static ShaderProperty() => ProcessState.OnReset(Globals.Clear);

    public static PropertyBlock Globals { get; } = new();

    public static int Id(string name)
    {
        lock (Ids)
        {
            if (Ids.TryGetValue(name, out var id)) return id;
            Names.Add(name);
            return Ids[name] = Names.Count;
        }
    }

    public static string NameOf(int id)
    {
        lock (Ids) return Names[id - 1];
    }
}
