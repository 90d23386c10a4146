using Quintar.Engine.Input;

namespace Quintar.MiniGames;

/// <summary>On the canvas of a note track: any of these keys taps the note that has waited longest.</summary>
public sealed class MusicalNoteKeys : Behaviour
{
    [Authored] internal Key[] keys = [];

    /// <summary>The oldest note is the last child, where it is drawn over the others.</summary>
    public MusicalNote? NextNote
    {
        get
        {
            for (var i = Transform.Children.Count - 1; i >= 0; i--)
            {
                if (Transform.Children[i].Get<MusicalNote>() is { IsAwaitingTap: true } note) return note;
            }
            return null;
        }
    }

    protected override void OnFrame()
    {
        if (!Array.Exists(keys, Keyboard.WentDown)) return;
        if (NextNote is { GameLoop.GameLoopMode: GameLoopMode.GAMEPLAY } note) note.Tap();
    }
}
