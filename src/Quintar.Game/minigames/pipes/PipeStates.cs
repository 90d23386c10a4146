namespace Quintar.MiniGames;

public enum PipeState { NONE, EMPTY, FILLED }

public enum FluidSourceState { NONE, OPEN, CLOSED }

/// <summary>A tag on loose pieces, and what a slot asks of them.</summary>
public enum PipeType { NONE, FLAT, ELBOW }

/// <summary>For the graph of a pipe that turns.</summary>
[Flags]
public enum RotatingPipeState { NONE = 0, TURNING_TO_RIGHT = 1, TUNING_TO_LEFT = 2, BLOCKED = 4, RELEASED = 8, ON_POSITION = 16 }
