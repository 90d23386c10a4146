using Quintar.Engine.Input;
using Quintar.World;

namespace Quintar.Walkthrough;

sealed partial class Player
{
    /// <summary>Runs until past a place, and keeps running.</summary>
    public Player RunPast(float x, float seconds = 30f) => GoPast(x, 1f, seconds);

    /// <inheritdoc cref="RunPast"/>
    public Player WalkPast(float x, float seconds = 30f) => GoPast(x, 0.35f, seconds);

    /// <summary>Runs to a place, walks the last step and stands still.</summary>
    public Player GoTo(float x)
    {
        var way = Maths.Sign(x - Position.x);
        if (MathF.Abs(x - Position.x) > 1.2f) RunPast(x - way * 0.9f);
        if (MathF.Abs(x - Position.x) > 0.15f) WalkPast(x - way * 0.12f);
        return Stop();
    }

    /// <summary>Goes to the object of that name, or so far to its right.</summary>
    public Player GoTo(string name, float offset = 0f) => GoTo(Find(name).Transform.Position.x + offset);

    public Player Stop() => LetGo().Until(CharacterState.Idle).Wait(0.1f);

    /// <summary>Takes off, forwards (1 or -1) or on the spot (0), and keeps steering that way.</summary>
    public Player Jump(float way)
    {
        if (UsesKeys) Steer((way, 0f)).Hold(Key.Space, true);
        else Steer((0.76f * way, 0.76f));
        Until(() => State is not (CharacterState.Idle or CharacterState.Walking or CharacterState.Running or CharacterState.Turning), 2f);
        return Hold(Key.Space, false).Steer((way, 0f));
    }

    /// <summary>Jumps from where the ground ends into the scenery beyond it, and expects to come down where he took off.</summary>
    public Player JumpFromTheEnd(float x, float way, string name) => GoTo(x).Jump(way).Land().Stop().Step(name)
        .Expect(MathF.Abs(Position.x - x) < 0.5f && Position.y > -0.5f);

    /// <summary>Waits until back on the feet.</summary>
    public Player Land() => Until(() => State is CharacterState.Idle or CharacterState.Walking or CharacterState.Running, 6f);

    Player GoPast(float x, float push, float seconds)
    {
        var way = Maths.Sign(x - Position.x);
        return Steer((way * push, 0f)).Until(() => way * (Position.x - x) >= 0f, seconds, what: $"past x = {x}");
    }
}
