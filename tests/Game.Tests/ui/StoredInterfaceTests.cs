/*
 * Writes a scene, an input template, texts and a mixer into a content library, compiles it,
 * restarts from the result and checks that everything still works together. Describe() does the
 * authoring. After Restart() the test finds its objects only by name or type in the loaded scene,
 * so each link it relies on must have come through the compiled content.
 */
using Quintar.Authoring;
using Quintar.Engine.Audio;
using Quintar.Engine.Input;
using Quintar.Engine.Localization;
using Quintar.Engine.UI;
using Quintar.UI;
using Quintar.World;
using Scheme = Quintar.Content.Controls;

namespace Quintar.Tests.UI;

/// <summary>What is authored while dormant must still work after it has been written and read back.</summary>
public sealed class StoredInterfaceTests : LoopTest
{
    [Fact]
    public void Controls_texts_and_mixer_routes_survive_compilation()
    {
        var library = new ContentLibrary();
        Describe(library);
        Restart(library.Compile());
        Scenes.Load("Level").Wait();
        Assets.Instantiate("Inputs").Wait();
        var mind = Scenes.FindObject("Hero")!.Add<Decider>();
        StartLoop(typeof(StateSystem), typeof(GameObjectTagSystem));

        Devices.SetKey(Key.Right, true);
        Devices.SetKey(Key.LeftShift, true);
        // Steps from en to es, so the label must be filled in again from the loaded table.
        LanguageEntries.NextLanguage();
        Tick(3);

        Assert.True(mind.Commands.GetFirst(out MoveCommand move) && move.direction == new Vector2(0.35f, 0f));
        var label = Scenes.Find<Label>()!;
        // With a screen of 1920 by 1080 the left edge is 1920 - 20 - 200 = 1700 and the lower edge
        // 1080 - 20 - 60 = 1000.
        Assert.Equal(("año 7", new Rect(1700f, 1000f, 200f, 60f)), (label.Text, label.Rect.ScreenRect));
        var source = Scenes.Find<AudioSource>()!;
        Assert.True(source.IsPlaying && source.Clip!.Load() && source.Group!.Mixer.SetParameter("Volume_Sfx", -6f));
        // The parameter is exposed on "SFX", the parent of the source's group, so this holds only
        // if the groups are still linked.
        Assert.Equal(-6f, source.Group.Parent!.VolumeDb);
    }

    static void Describe(ContentLibrary library)
    {
        var table = new StringTable { Name = "Dates" }.Add("Year", "en", "year {year}").Add("Year", "es", "año {year}");
        library.Settings(new LocalizationSettings { Locales = [new("en"), new("es")], Tables = [table] });
        library.Settings(new LanguageEntries { Languages = [new() { local = new("en") }, new() { local = new("es") }] });
        library.Template("Inputs", Scheme.TouchArea(library));

        var level = library.Scene("Level");
        Scheme.Drive(level.Place("Hero").Tagged(FeatureTag.MAIN_CHARACTER));
        var date = UIRect.Of(level.Place("Screen").With(new Canvas()).Child("Date")).Pin(Vector2.One, (-20f, -20f), (200f, 60f)).Object;
        var parts = date.Add(new DateStructInString { year = "7" });
        // The argument is the component on the same object; its year fills {year}.
        date.With(new Label(), new LocalizedLabel { Source = new("Dates", "Year"), Arguments = [parts] });

        var mixer = new AudioMixer();
        mixer.Expose("Volume_Sfx", mixer.AddGroup("SFX"));
        // "SFX" must have been added before it is looked up here as the parent.
        var (clip, steps) = (AudioClip.FromSamples("step", new float[AudioOutput.SampleRate]), mixer.AddGroup("Steps", mixer["SFX"]));
        level.Place("Steps").Add(new AudioSource { Clip = clip, Group = steps, PlayOnEnable = true });
    }
}
