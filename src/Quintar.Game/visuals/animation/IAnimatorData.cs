namespace Quintar.Visuals;

/// <summary>Names a value that a system provides and an animator parameter can follow.</summary>
public interface IAnimatorData;

/// <summary>An object's signed speed along its terrain, per tick.</summary>
public record struct SpeedData(float speed) : IAnimatorData;
