namespace Quintar.Content;

/// <summary>What makes one person of the shared skeleton.</summary>
sealed record Outfit(string Name)
{
    public required Color Coat { get; init; }
    public Color Trousers { get; init; } = Color.Hex("#3b3a4e");
    public Color Boots { get; init; } = Color.Hex("#23242b");
    public Color Skin { get; init; } = Color.Hex("#e3ac7e");
    public Color Hair { get; init; } = Color.Hex("#43302b");

    /// <summary>The sleeves, when they are not the coat's.</summary>
    public Color? Sleeves { get; init; }
    public Color? Scarf { get; init; }

    /// <summary>Half the width of the body at the belt.</summary>
    public float Girth { get; init; } = 0.2f;

    /// <summary>How far the coat hangs below the hips.</summary>
    public float Hem { get; init; } = 0.17f;

    /// <summary>Hat, hair and whiskers, over a face centred on (0.02, 0.2).</summary>
    public Action<Cutout, Outfit>? Head { get; init; }

    /// <summary>Buttons, belt and apron, inside a coat that runs from the hips at the origin up to 0.68.</summary>
    public Action<Cutout, Outfit>? Front { get; init; }

    /// <summary>What hangs at the hip, from its origin.</summary>
    public Action<Cutout>? Bag { get; init; }
}
