/*
 * Gives one hero two CoverData records and stops them in turn, reading the newest recorded
 * StateData each time: the hero must stay BehindCover while one record is left and become Exposed
 * after the second has stopped.
 */
using Quintar.Movement;
using Quintar.World;

namespace Quintar.Tests.Movement;

public sealed class CoverTests : LoopTest
{
    [Fact]
    public void An_object_is_exposed_again_only_when_its_last_cover_ends()
    {
        var hero = new SceneObject("Hero");
        StartLoop(typeof(CoverSystem), typeof(Recorder<StateData>));
        var (wall, cart) = (Loop.AddData(new CoverData(hero)), Loop.AddData(new CoverData(hero)));

        Loop.StopProcessing(wall);
        Tick(3);
        Assert.Equal(CoverState.BehindCover, Recorded<StateData>()[^1].state);

        Loop.StopProcessing(cart);
        Tick(2);
        Assert.Equal(CoverState.Exposed, Recorded<StateData>()[^1].state);
    }
}
