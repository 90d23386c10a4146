namespace Quintar.Walkthrough;

sealed partial class Player
{
    /// <summary>
    /// Goes that way for a while, lets go, and gives how far he goes on and in how many frames, from the frame that the hands
    /// let go to the last frame in which he moved.
    /// </summary>
    public (float Distance, int Frames) Overrun(float push, float seconds = 1.5f)
    {
        Steer((push, 0f)).Wait(seconds);
        var (from, last, frames, still) = (Position.x, Position.x, 0, 0);
        LetGo();
        for (var frame = 1; still < 10 && frame < 500; frame++)
        {
            game.Frame();
            if (MathF.Abs(Position.x - last) > 1e-4f) (frames, still) = (frame, 0);
            else still++;
            last = Position.x;
        }
        return (MathF.Abs(last - from), frames);
    }
}
