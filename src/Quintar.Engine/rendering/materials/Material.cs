namespace Quintar.Engine.Rendering;

public enum BlendMode { Alpha, Additive, Multiply }

/// <summary>How a renderer is blended, and the named properties it has. <see cref="ShaderProperty"/> lists those that show.</summary>
public sealed class Material : Asset
{
    static Material? standard;

    [Authored] List<string> keywords = [];
    double clock, clockReadAt;

    static Material() => ProcessState.OnReset(() => standard = null);

    /// <summary>What a renderer without a material of its own draws with: alpha blending and a white "_Color".</summary>
    public static Material Default => standard ??= new Material { Name = "Default" }.With("_Color", Color.White);

    [Authored] public BlendMode Blend { get; set; }

    /// <summary>The picture on meshes, lines and shape fills. Sprites bring their own.</summary>
    [Authored] public Texture? MainTexture { get; set; }

    public Color Color
    {
        get => Has(ShaderProperty.Color) ? GetColor(ShaderProperty.Color) : Color.White;
        set => SetColor(ShaderProperty.Color, value);
    }

    [Authored] internal PropertyBlock Properties { get; private set; } = new();

    /// <summary>
    /// Seconds of motion so far. With a "_Speed" it is summed up, so that a change of pace does not make the picture jump.
    /// </summary>
    internal float Clock
    {
        get
        {
            if (!Properties.TryGet(ShaderProperty.Speed, out var speed)) return Time.Now;
            clock += (Time.PreciseNow - clockReadAt) * speed.x;
            clockReadAt = Time.PreciseNow;
            return (float)clock;
        }
    }

    public bool Has(int id) => Properties.Has(id);

    public bool Has(string name) => Has(ShaderProperty.Id(name));

    public Color GetColor(int id) => Properties.GetColor(id);

    public float GetFloat(int id) => Properties.GetFloat(id);

    public float GetFloat(string name) => GetFloat(ShaderProperty.Id(name));

    public int GetInt(int id) => Properties.GetInt(id);

    public void SetColor(int id, Color value) => Properties.SetColor(id, value);

    public void SetFloat(int id, float value) => Properties.SetFloat(id, value);

    public void SetFloat(string name, float value) => SetFloat(ShaderProperty.Id(name), value);

    public void SetInt(int id, int value) => Properties.SetInt(id, value);

    public bool HasKeyword(string keyword) => keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool on)
    {
        keywords.Remove(keyword);
        if (on) keywords.Add(keyword);
    }

    /// <summary>Sets a property and returns this material, for describing one in a single expression.</summary>
    public Material With(string name, Vector4 value)
    {
        Properties.SetVector(ShaderProperty.Id(name), value);
        return this;
    }

    /// <inheritdoc cref="With(string, Vector4)"/>
    public Material With(string name, float value) => With(name, new Vector4(value, 0f));
}
