/*
 * Drives a TextureCache directly, without drawing, to pin down when it lets textures go. Frame
 * stands for one drawn frame: it refreshes the textures in use, then calls EndFrame, so a texture
 * left out of the call ages by one frame. The budget holds two textures, and a third puts it over.
 */
using Quintar.Desktop;
using Quintar.Engine.Rendering;

namespace Quintar.Tests.Desktop;

/// <summary>What the device keeps of textures that are no longer drawn, with a budget of two small ones.</summary>
public sealed class TextureCacheTests : EngineTest
{
    const int Side = 32;

    readonly GlSurface surface = new(offscreen: true, default);
    readonly TextureCache cache;
    readonly Texture first = new(Side, Side), second = new(Side, Side), always = new(Side, Side);

    public TextureCacheTests() => cache = new(surface.Gl, (_, _) => { }, bytesKept: 2 * Side * Side * Texture.BytesPerPixel);

    [Fact]
    public void Over_budget_the_longest_unseen_goes_once_it_has_been_unseen_a_while_and_no_more_than_that()
    {
        Frame(first, always);
        Frame(second, always);
        // The frame that drew second already left first unseen once, so after these it has been
        // unseen for one frame fewer than the limit, and the next frame reaches it.
        for (var i = 0; i < TextureCache.FramesUnseenOverBudget - 2; i++) Frame(always);
        Assert.True(cache.Holds(first) && cache.Holds(second));

        Frame(always);
        Assert.False(cache.Holds(first));
        // Now second passes the limit too, but with first gone the remaining two fit the budget.
        for (var i = 0; i < TextureCache.FramesUnseenOverBudget; i++) Frame(always);
        Assert.True(cache.Holds(second) && cache.Holds(always));
    }

    [Fact]
    public void A_texture_that_would_take_it_over_budget_lets_the_long_unseen_go_before_it_is_sent()
    {
        Frame(first, always);
        for (var i = 0; i < TextureCache.FramesUnseenOverBudget; i++) Frame(always);
        Assert.True(cache.Holds(first));

        // Refresh is called without EndFrame, to show that room is made during the call itself.
        cache.Refresh(second);
        Assert.False(cache.Holds(first));
        Assert.True(cache.EndFrame(), "the window is told, so that the device lets go of it too");
        Assert.True(cache.Holds(second) && cache.Holds(always));
    }

    [Fact]
    public void Within_budget_a_texture_unseen_for_long_is_kept()
    {
        Frame(first, always);
        for (var i = 0; i < 2 * TextureCache.FramesUnseenOverBudget; i++) Frame(always);

        Assert.True(cache.Holds(first) && cache.Holds(always));
    }

    public override void Dispose()
    {
        surface.Dispose();
        base.Dispose();
    }

    void Frame(params Texture[] drawn)
    {
        foreach (var texture in drawn) cache.Refresh(texture);
        cache.EndFrame();
    }
}
