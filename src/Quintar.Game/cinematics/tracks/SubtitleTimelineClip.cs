using Quintar.Engine.Localization;
using Quintar.Engine.Timeline;
using Quintar.Engine.UI;

namespace Quintar.Cinematics;

public sealed class SubtitleTimelineClip : Clip
{
    [Authored] internal SubtitlePlayableBehaviour subtitlePlayableBehaviour = new();

    public void SetTargetLabel(Label? label) => subtitlePlayableBehaviour.SetTargetLabel(label);

    public void SetText(string text) => subtitlePlayableBehaviour.SubtitleText = text;

    public override ClipBehaviour CreateBehaviour(TimelineDirector director)
    {
        var copy = (SubtitlePlayableBehaviour)subtitlePlayableBehaviour.Copy();
        copy.template = subtitlePlayableBehaviour;
        return copy;
    }
}

public sealed class SubtitlePlayableBehaviour : CustomPlayableBehaviour
{
    /// <summary>A label whose style this subtitle takes.</summary>
    [Authored] public Label? SubtitleTemplate;
    [Authored] public string SubtitleText = "";
    [Authored] public LocalizedString localizedSubtitle = new();

    // The behaviour this one was copied from. The track deals the texts of a new language out to the templates, and a clip reads its
    // template's text as it begins: a language chosen during a film shows from the next clip on.
    internal SubtitlePlayableBehaviour? template;

    // Held weakly: the clip that holds this behaviour is shared by every copy of the cutscene, and the label would hold its level.
    WeakReference<Label>? subtitleLabel;

    Label? SubtitleLabel => subtitleLabel is not null && subtitleLabel.TryGetTarget(out var label) ? label : null;

    public bool IsLocalized => localizedSubtitle is { IsEmpty: false, Table.Length: > 0 };

    public void SetTargetLabel(Label? label)
    {
        if (label is null) Log.Error("SetTargetLabel called with a null parameter");
        else subtitleLabel = new(label);
    }

    protected override void OnStart(in ClipFrame frame)
    {
        Show(template?.SubtitleText ?? SubtitleText);
        if (SubtitleTemplate is not null) SubtitleLabel?.CopyStyleFrom(SubtitleTemplate);
    }

    protected override void OnPause(in ClipFrame frame)
    {
        Show("");
        base.OnPause(frame);
    }

    void Show(string text)
    {
        if (SubtitleLabel is not { } label) Log.Error($"subtitleLabel is null, can't set it to '{text}'", Director);
        else label.Text = text;
    }
}
