using System.Text.RegularExpressions;
using Quintar.Engine.Timeline;
using Quintar.Engine.UI;
using Quintar.Levels;

namespace Quintar.Cinematics;

/// <summary>
/// Shows subtitles on a label, if the player wants them. Clips that share a text take its paragraphs in turn, so that a translator
/// decides where a long sentence is cut.
/// </summary>
public sealed partial class SubtitleTrack : CutsceneTrack<Label>
{
    readonly List<SubtitleList> allsubtitleLists = [];
    SettingsSavedData? _settingsSavedData;
    bool rebuilding;

    [GeneratedRegex(@"[\r\n]*(?<paragraph>.*?)< *st *>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex MarkedParagraph { get; }

    /// <summary>The parts of a text between its <c>&lt;st&gt;</c> markers; null when it has none.</summary>
    public static string[]? Paragraphs(string? text)
    {
        if (string.IsNullOrEmpty(text) || MarkedParagraph.Matches(text) is not [.., var last] matches) return null;
        var (paragraphs, rest) = (matches.Select(match => match.Groups["paragraph"].Value), text[(last.Index + last.Length)..]);
        return rest == "" ? [.. paragraphs] : [.. paragraphs, rest];
    }

    public override TrackMixer? CreateMixer(TimelineDirector director)
    {
        base.CreateMixer(director);
        if (Binding is null)
        {
            Log.Error("Binding null on subtitle track", director);
            return null;
        }
        Follow(ServiceProvider.GetService<PersistentDataSystem>() is null ? null : Saves.Settings);
        (Binding.Text, Binding.Enabled) = ("", _settingsSavedData?.settingsData.subtitle ?? false);
        RebuildClips();
        return null;
    }

    /// <summary>Deals out the texts of the current language. Clips that are already playing keep theirs.</summary>
    public void RebuildClips()
    {
        // Subscribing to a localised text reports it at once, which leads back here.
        if (rebuilding) return;
        rebuilding = true;
        try
        {
            ClearSubLists();
            foreach (var sharing in Clips.OfType<SubtitleTimelineClip>().GroupBy(SubtitleList.GetSubtitleText))
            {
                allsubtitleLists.Add(new(sharing.Key, this, sharing));
            }
            allsubtitleLists.ForEach(AssignTexts);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
        rebuilding = false;
    }

    protected override void OnUnused()
    {
        ClearSubLists();
        Follow(null);
    }

    void Follow(SettingsSavedData? settings)
    {
        _settingsSavedData?.OnSubtitleValueChanged -= SavedDataOnOnSubtitleValueChanged;
        _settingsSavedData = settings;
        _settingsSavedData?.OnSubtitleValueChanged += SavedDataOnOnSubtitleValueChanged;
    }

    void SavedDataOnOnSubtitleValueChanged(bool wanted) => Binding?.Enabled = wanted;

    void ClearSubLists()
    {
        foreach (var list in allsubtitleLists) list.Clear();
        allsubtitleLists.Clear();
    }

    void AssignTexts(SubtitleList list)
    {
        var paragraphs = Paragraphs(list.Subtitle);
        if (paragraphs is not null && paragraphs.Length != list.Clips.Count)
        {
            var problem = list.Clips.Count < paragraphs.Length ? "not enough clips for subtitle" : "too many clips for subtitle";
            Log.Error($"In track {Name} {problem} \"{list.Subtitle}\"", this);
        }
        foreach (var (i, clip) in list.Clips.Index())
        {
            if (Binding is not null) clip.SetTargetLabel(Binding);
            var piece = paragraphs is null ? list.Subtitle : paragraphs.ElementAtOrDefault(i) ?? "OUT OF BOUND PARAGRAPH";
            if (piece != "") clip.SetText(clip.DisplayName = piece);
        }
    }

    /// <summary>The clips that share one text. It has the track rebuilt when that text changes with the language.</summary>
    sealed class SubtitleList
    {
        readonly SubtitleTrack owner;

        public SubtitleList(string subtitle, SubtitleTrack owner, IEnumerable<SubtitleTimelineClip> clips)
        {
            (Subtitle, this.owner, Clips) = (subtitle, owner, [.. clips]);
            foreach (var template in Localized) template.localizedSubtitle.Changed += OnLocalizedSubtitleChanged;
        }

        public string Subtitle { get; }
        public List<SubtitleTimelineClip> Clips { get; }

        IEnumerable<SubtitlePlayableBehaviour> Localized =>
            Clips.Select(clip => clip.subtitlePlayableBehaviour).Where(each => each.IsLocalized);

        public static string GetSubtitleText(SubtitleTimelineClip clip) =>
            clip.subtitlePlayableBehaviour is { IsLocalized: true } template
                ? template.localizedSubtitle.Text : clip.subtitlePlayableBehaviour.SubtitleText;

        public void Clear()
        {
            foreach (var template in Localized) template.localizedSubtitle.Changed -= OnLocalizedSubtitleChanged;
            Clips.Clear();
        }

        void OnLocalizedSubtitleChanged(string text) => owner.RebuildClips();
    }
}
