namespace Quintar.Content;

/// <summary>Puts pictures into scenes. Everything sorts by depth: a larger z is drawn earlier.</summary>
static class Dressing
{
    /// <summary>Bends with the wind, the more the higher above its origin.</summary>
    public static Material Breeze { get; } = new Material { Name = "Breeze" }.With("_Color", Color.White).With("_Sway", 0.09f);

    /// <inheritdoc cref="Breeze"/>
    public static Material Rustle { get; } = new Material { Name = "Rustle" }.With("_Color", Color.White).With("_Sway", 0.012f);

    /// <summary>Adds its light to what is behind it.</summary>
    public static Material Light { get; } = new Material { Name = "Light", Blend = BlendMode.Additive }.With("_Color", Color.White);

    /// <summary>A child that shows a sprite. A negative scale mirrors it.</summary>
    public static SpriteRenderer Show(this SceneMember parent, Sprite sprite, Vector3 at = default, float scale = 1f,
        Material? material = null)
    {
        var renderer = parent.Child(sprite.Name, at).Scaled(scale).Add(new SpriteRenderer { Sprite = sprite });
        if (material is not null) renderer.Material = material;
        return renderer;
    }

    /// <summary>A row of a tile whose origin is at its left end.</summary>
    public static SpriteRenderer Tile(this SceneMember parent, Sprite tile, Vector3 start, float length)
    {
        var row = parent.Show(tile, start);
        (row.Fit, row.Size) = (SpriteFit.Tiled, new(length, tile.Box.height));
        return row;
    }

    /// <summary>A row of a tile that slides sideways for ever, at so many units a second.</summary>
    public static SpriteRenderer Drift(this SceneMember parent, Sprite tile, float from, float to, float y, float speed, float z = 0f)
    {
        var row = parent.Tile(tile, (from, y, z), to - from);
        row.Material = new Material { Name = "Drift" }.With("_Color", Color.White).With("_Scroll", speed / tile.Box.width);
        return row;
    }
}
