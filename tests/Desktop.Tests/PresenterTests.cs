/*
 * Draws frames through a Presenter whose device budget fits two small textures, and asks after
 * each stage which ones the device still holds. Frame builds the draw list for each step: one pass
 * with the levels, then one with the sheet, cut down to that last pass when covered. Dispose lets
 * the framebuffer go before the surface whose Gl it was made from.
 */
using Quintar.Desktop;
using Quintar.Engine.Rendering;

namespace Quintar.Tests.Desktop;

/// <summary>What the window keeps on the device of a picture that a cover hides, with a budget of two small textures.</summary>
public sealed class PresenterTests : EngineTest
{
    const int Side = 32;

    readonly GlSurface surface = new(offscreen: true, default);
    readonly Framebuffer screen;
    readonly Presenter presenter;
    readonly Texture lastLevel = new(Side, Side), nextLevel = new(Side, Side), sheet = new(Side, Side);

    public PresenterTests()
    {
        (screen, presenter) = (new(surface.Gl), new(surface.Gl, texturesKept: 2 * Side * Side * Texture.BytesPerPixel));
    }

    [Fact]
    public void Under_a_cover_the_last_level_goes_over_budget_while_the_next_one_arrives_and_both_are_sent_if_they_show()
    {
        // This sends lastLevel and sheet, which fill the budget exactly, so the covered frames
        // that follow give no cause to let anything go.
        Frame(covered: false, lastLevel);
        for (var i = 0; i < TextureCache.FramesUnseenOverBudget; i++) Frame(covered: true, lastLevel);
        Assert.True(presenter.Holds(lastLevel), "within the budget it stays");

        // A third texture would exceed the budget, and lastLevel has by now gone unseen long
        // enough to be the one dropped, although it is still listed beneath the cover.
        Frame(covered: true, lastLevel, nextLevel);
        Assert.False(presenter.Holds(lastLevel));
        Assert.True(presenter.Holds(nextLevel) && presenter.Holds(sheet), "sent ahead beneath the cover, and the cover shown");
        Frame(covered: true, lastLevel, nextLevel);
        Assert.False(presenter.Holds(lastLevel), "let go, it is not sent ahead again while it is hidden");

        Frame(covered: false, lastLevel);
        Assert.True(presenter.Holds(lastLevel), "shown again, it is sent again");
    }

    public override void Dispose()
    {
        screen.Dispose();
        surface.Dispose();
        base.Dispose();
    }

    // The cameras draw the levels, and the overlay above them the cover, as a frame does.
    void Frame(bool covered, params Texture[] levels)
    {
        var list = new DrawList();
        list.BeginPass(null, Matrix4.Identity, null, PostEffects.None);
        foreach (var texture in levels) list.Add(texture, Compositing.Over, BatchNeeds.None, 3, [0, 1, 2]);
        list.BeginPass(null, Matrix4.Identity, null, PostEffects.None);
        list.Add(sheet, Compositing.Over, BatchNeeds.None, 3, [0, 1, 2]);
        if (covered) list.KeepOnlyLastPass();
        presenter.Present(list, screen.Fit(Side, Side));
    }
}
