namespace Quintar.Engine;

/// <summary>How much of each frame loads may take. The value is that time in milliseconds.</summary>
public enum LoadPriority
{
    Low = 2,
    BelowNormal = 4,
    Normal = 8,
    High = 50,
}
