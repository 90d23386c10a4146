/*
 * Checks loading, sharing and release of assets, and the preferences file. Most tests build
 * objects with Framed, write them into a pack and mount it, so what they load has been through the
 * written form. Loads finish during a Step or a Wait, and unused data is dropped by ReleaseUnused
 * or a restart, which Picture records in its Dropped flag.
 */
namespace Quintar.Tests.Loading;

public sealed class AssetTests : EngineTest
{
    /// <summary>
    /// One picture goes into all the frames but is never added to the pack under an address, so
    /// sharing can't depend on one.
    /// </summary>
    readonly Picture picture = new() { Name = "sky", Pixels = new([1, 2, 3]) };
    readonly ContentPack pack = new();

    [Fact]
    public void Scenes_are_read_afresh_but_share_assets_and_templates_even_without_addresses()
    {
        var template = Framed("template", new Scene("templates"));
        pack.Add("props/frame", template.Object, "props");
        foreach (var name in (string[])["one", "two"])
        {
            var scene = new Scene(name);
            // Both scenes point at the same template, which lives in a scene of its own.
            Framed(name, scene).Spare = template;
            pack.Add($"scenes/{name}", scene);
        }
        Assets.Mount(pack.Write());

        // "scenes/one" is loaded twice on purpose: it must give two frames. None of the loads may
        // complete before the engine has stepped.
        LoadHandle[] loads = [Scenes.Load("scenes/one"), Scenes.Load("scenes/one"), Scenes.Load("scenes/two"), Assets.Instantiate("props")];
        Assert.DoesNotContain(loads, load => load.IsDone);
        Step();

        var frames = Scenes.FindAll<Frame>();
        Assert.Equal(["one", "template", "one", "two"], frames.Select(frame => frame.Name));
        // Distinct compares references, so the four frames must hold one and the same picture
        // after loading.
        Assert.Equal([1, 2, 3], Assert.Single(frames.Select(frame => frame.Picture).Distinct()).Pixels!.Read());
        Assert.Same(Assets.Load<Frame>("props/frame").Wait(), frames[3].Spare);
    }

    [Fact]
    public void Releasing_destroys_the_instance_and_lets_its_assets_drop_their_data()
    {
        pack.Add("frame", Framed("frame", new Scene("templates")).Object);
        Assets.Mount(pack.Write());
        var handle = Assets.Instantiate("frame");
        var loaded = handle.Wait()!.Get<Frame>()!.Picture;
        // The handle still holds the instance, so this sweep must leave the picture's data in
        // place.
        Assets.ReleaseUnused();
        Assert.False(loaded.Dropped);

        Assets.Release(handle);
        // The step lets the released instance go before the second sweep looks for assets that
        // nothing uses.
        Step();
        Assets.ReleaseUnused();
        Assert.Equal((true, true, 0), (handle.Result.IsMissing(), loaded.Dropped, Assets.HandleCount));
    }

    [Fact]
    public void Quitting_lets_every_asset_drop_its_data_even_one_still_held()
    {
        pack.Add("frame", Framed("frame", new Scene("templates")).Object);
        Assets.Mount(pack.Write());
        var held = Assets.Instantiate("frame").Wait()!.Get<Frame>()!.Picture;
        var given = new Picture { Name = "given" };
        // Registered from code instead of read from a pack, to show that quitting reaches such
        // assets too.
        Assets.Register("given", given);

        Restart();
        Assert.Equal((true, true), (held.Dropped, given.Dropped));
    }

    [Fact]
    public void An_unknown_address_completes_with_nothing_and_still_calls_back_afterwards()
    {
        var (handle, calls) = (Assets.Load<Picture>("nowhere"), 0);
        handle.Completed += _ => calls++;
        Step();
        // This callback is added after completion and no step follows, so it has to be called on
        // the spot for the count to reach 2.
        handle.Completed += _ => calls++;
        Assert.Equal((true, null, 2), (handle.IsDone, handle.Result, calls));
        AssertLogged("nowhere");
    }

    [Fact]
    public void Preferences_survive_a_restart_and_a_damaged_file_reads_as_empty()
    {
        Preferences.SetInt("count", 3);
        Preferences.SetFloat("level", 2f);
        Preferences.SetString("name", "Fenk");
        Restart();
        // "level" was stored as a float, so reading it as an int gives the default of -1 and not
        // 2.
        Assert.Equal((3, 2f, "Fenk", -1),
            (Preferences.GetInt("count"), Preferences.GetFloat("level"), Preferences.GetString("name"), Preferences.GetInt("level", -1)));

        // The JSON breaks off after the colon. The restart must report the file by name and carry
        // on with no preferences.
        File.WriteAllText(Path.Combine(DataFolder, "preferences.json"), "{\"count\":");
        Restart();
        Assert.False(Preferences.Has("count"));
        AssertLogged("preferences.json");
    }

    Frame Framed(string name, Scene scene) => new SceneObject(name, scene).Add(new Frame { Picture = picture });

    /// <summary>
    /// OnUnused sets Dropped, which lets a test see that the engine has told the asset to let go.
    /// </summary>
    sealed class Picture : Asset
    {
        [Authored] public Payload? Pixels;
        public bool Dropped;

        protected override void OnUnused() => Dropped = true;
    }

    sealed class Frame : Component
    {
        [Authored] public Picture Picture = null!;
        [Authored] public Frame? Spare;
    }
}
