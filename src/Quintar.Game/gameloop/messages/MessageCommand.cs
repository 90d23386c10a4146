namespace Quintar.Loop;

/// <summary>The general-purpose signal. Each message type is a command type of its own.</summary>
public record struct MessageCommand<T>(SceneObject? sender, T message) : ICommand;

/// <summary>Which character the input drives: the companion or the main character.</summary>
public enum InputMessage { FENK_INPUT = 1, CHARACTER_INPUT = 2 }

public enum UIMessage { HIDE = 1, SHOW = 2, HIDE_FENK = 4, SHOW_FENK = 8 }

public enum LevelManagerMessage { PAUSE }
