using Quintar.Cinematics;
using Quintar.Graphs;
using Quintar.Engine.Localization;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.Engine.Video;

namespace Quintar.Content;

// What lies over the picture: bars, subtitles, a film and title cards.
sealed partial class Cutscene
{
    /// <summary>Under the game's own buttons, so that pausing and skipping stay in reach.</summary>
    const int CanvasOrder = 1;

    /// <summary>How much more than the bars of 16:9 is masked. The lower strip holds the subtitles.</summary>
    const float Strip = 104f;

    CanvasGroup bars = null!;
    Label subtitle = null!;
    bool endsOnCard;

    /// <summary>The parent for what covers the picture but not the bars.</summary>
    SceneObject Page { get; }

    /// <summary>A sentence of the narrator's, with one span for each part between its <c>&lt;st&gt;</c> markers.</summary>
    public Cutscene Narrate(LocalizedString text, params (double From, double To)[] spans)
    {
        foreach (var (from, to) in spans)
        {
            Timeline.Track<SubtitleTrack>(subtitle)
                .Add(from, to, new SubtitleTimelineClip { subtitlePlayableBehaviour = { localizedSubtitle = text } });
        }
        return this;
    }

    /// <summary>Shows a film over the set, and dissolves it away as it ends.</summary>
    public Cutscene Project(double at, VideoClip film, Color surround)
    {
        const float dissolve = 1f;
        var address = $"cutscenes/{Root.Name} film";
        Library.Add(address, film);
        var projector = Page.Panel("Film").Object.With(new CanvasGroup(), new Image { Color = surround }).Inactive();
        var picture = projector.Panel("Picture").Object.With(new AspectFitter { Aspect = (float)film.Width / film.Height })
            .Add(new RawImage());
        var player = projector.Add(
            new VideoPlayer { Screen = picture, Speaker = projector.Add(new Engine.Audio.AudioSource { Group = Mix.Effects }) });
        Timeline.Track<VideoPlayerTrack>(projector.Add(new VideoLauncher { _videoPlayer = player }))
            .Add(at, at + film.Length, new VideoPlayerAsset { videoClip = address });
        Timeline.Animate(projector, at + film.Length - dissolve, Vanishing(dissolve));
        return this;
    }

    /// <summary>
    /// Follows it with a sheet of writing paper, however it ends. A skip jumps past the whole timeline, so a card on it would
    /// be lost; the level holds the card instead, over the closed curtain, and shows it once the cutscene is over. A film played
    /// in the level ends in the dark too, then, so that the card does not come up over play.
    /// </summary>
    public Cutscene Card(LocalizedString above, LocalizedString title)
    {
        Level.Card(above, title);
        endsOnCard = true;
        // With a track of fades, the film lifts the dark of the level's start itself, as it is otherwise lifted for it.
        if (!IsNarrated) Fade(0, CameraFadePlayableBehaviour.FadeTypeEnum.In, 1f).EndsInTheDark();
        return this;
    }

    static Engine.Animation.AnimationClip Vanishing(float seconds) =>
        Clips.Once("Vanish", seconds, (pose, t) => pose.On<CanvasGroup>().Set(group => group.Alpha, 1f - t));

    void WithdrawFrame(double at) => Timeline.Animate(bars.Object, at, Vanishing(1f));

    SceneObject FramePicture()
    {
        var overlay = Stationery.Screen(Set.Child("Screen"), CanvasOrder);
        var (canvas, page) = (overlay.Get<Canvas>()!, overlay.Panel("Page").Object);
        canvas.TakesPointers = false;
        bars = overlay.Panel("Bars").Object.Add(new CanvasGroup());
        var (top, bottom) = (Bar("Top", edge: 1f), Bar("Bottom", edge: 0f));
        overlay.Add(new LetterboxBars { _canvas = canvas, _top = top, _bottom = bottom });
        // Under the picture, however tall the screen, so that the words are read with what they tell of. They stay when the bars go.
        StripBeside(bars, top, "Top strip");
        StripBeside(bars, bottom, "Bottom strip");
        var words = StripBeside(overlay, bottom, "Subtitles");
        words.Enabled = false;
        subtitle = Stationery.Text(words.Object, "Subtitle", null, 38f, color: Ink.Paper)
            .Pinned(Alignment.Center, Vector2.Zero, (1380f, Strip - 8f));
        subtitle.ShadowColor = Color.Black;
        return page;
    }

    /// <summary>The bar along an edge that grows on screens taller than 16:9.</summary>
    Image Bar(string name, float edge) => Band(bars, name, edge, growsFrom: edge, height: 0f);

    /// <summary>A band of the fixed strip's height between a bar and the picture.</summary>
    static Image StripBeside(SceneMember parent, Image bar, string name)
    {
        var edge = UIRect.Of(bar).AnchorMin.y;
        var strip = Band(parent, name, edge, growsFrom: edge, Strip);
        strip.Object.Add(new BesideTheBar { bar = bar, direction = edge < 0.5f ? 1f : -1f });
        return strip;
    }

    static Image Band(SceneMember parent, string name, float level, float growsFrom, float height)
    {
        var rect = parent.Panel(name).Stretch((0f, level), (1f, level));
        (rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = ((0.5f, growsFrom), (0f, height), Vector2.Zero);
        return rect.Object.Add(new Image { Color = Curtain.Colour });
    }
}
