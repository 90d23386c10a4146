using System.Collections;
using Quintar.Movement;

namespace Quintar.MiniGames;

/// <summary>
/// The drop points of one stretch of ground. The bombs that it puts on them fall, and go back to their pool, by themselves.
/// </summary>
public sealed class BombingZone : Behaviour
{
    [Authored] internal SceneObject bombPrefab = null!;
    [Authored] internal List<Point> points = [];

    /// <summary>The first two go by the order of the list; see <see cref="ReorderList"/>.</summary>
    public enum BombingOder { LeftToRight, RightToLeft, Random }

    /// <summary>Times are in seconds. Switching the zone off ends the run without the callback.</summary>
    public void StartBombing(
        GameLoop gameLoop, BombingOder order, int occurence, float timeBetweenBombs, float delayBeforeBombing, Action? onEnd) =>
        StartRoutine(Bomb(gameLoop, order, occurence, timeBetweenBombs, delayBeforeBombing, onEnd));

    public Point GetPoint(int index) => points[index];

    public Vector2 GetPosition(Point point) => Transform.TransformPoint(point.position);

    public Vector2 GetPosition(int index) => GetPosition(points[index]);

    public void ReorderList() => points = [.. points.OrderBy(point => point.position.x)];

    IEnumerator Bomb(GameLoop gameLoop, BombingOder order, int passes, float pause, float delay, Action? onEnd)
    {
        yield return Until.Seconds(delay);
        var ordered = InOrder(order);
        for (var pass = 0; pass < passes; pass++)
        {
            foreach (var point in ordered)
            {
                if (gameLoop.GetGameObject(bombPrefab) is { } bomb) gameLoop.Place(bomb.Transform, GetPosition(point));
                yield return Until.Seconds(pause);
            }

            yield return Until.Seconds(pause);
        }

        onEnd?.Invoke();
    }

    List<Point> InOrder(BombingOder order) => order switch
    {
        BombingOder.LeftToRight => [.. points],
        BombingOder.RightToLeft => [.. Enumerable.Reverse(points)],
        BombingOder.Random => [.. points.OrderBy(_ => Rng.Range(0, int.MaxValue))],
        _ => [],
    };

    /// <summary>In the zone's space.</summary>
    public record struct Point([property: Authored] Vector2 position);
}
