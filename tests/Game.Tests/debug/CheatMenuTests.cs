/*
 * Drives the cheat menu with simulated keys, mouse drags and direct calls, and checks which cheats
 * run and what is remembered. The small static classes at the end supply cheats with clashing
 * names and various arguments, and each writes to the shared list Calls. The constructor launches
 * a menu for each test; a test that needs stored or changed settings calls Restart and then Launch
 * again. Since the menu does not open by itself here, tests hook its update or input check to a
 * Driver that runs once a frame.
 */
using Quintar.Debugging;
using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Tests.Debugging;

public sealed class CheatMenuTests : EngineTest
{
    /// <summary>
    /// Static because the cheat functions that fill it are static. It outlives each test and each
    /// Restart, so the constructor empties it.
    /// </summary>
    static readonly List<string> Calls = [];

    BaseCheatManager menu = null!;

    public CheatMenuTests()
    {
        Calls.Clear();
        Launch();
    }

    string? Focus => menu.cheatMenuItemSelector.FocussedItem?.Node;

    [Fact]
    public void Cheats_of_every_area_are_found_and_namesakes_are_told_apart()
    {
        var paths = CheatSettings.CheatInfos.Select(cheat => cheat.FullPathAndName).ToHashSet();
        // A superset check, so further cheats may be added freely. The two Twins share the area
        // Zoo and are kept apart by their class names.
        Assert.Superset(new HashSet<string>
        {
            "Cutscenes/Skip/SkipCutscene", "Perf/FPS/FPS_60", "Collectible/CollectFact", "Debug/ForceOn", "Inputs/SetTouchMode",
            "Save/ShowSaveData", "Shortcuts/Show", "Time/SetTimeFive", "Time/Preset/SetTimeFive", "/Help",
            "Zoo/First/Twin", "Zoo/Second/Twin",
        }, paths);
        Assert.All(CheatSettings.CheatInfos, cheat => Assert.NotEqual("", cheat.GetContent() + cheat.IsActive));
    }

    [Fact]
    public void Of_three_namesakes_the_first_two_take_their_class_names_and_the_third_keeps_its_path_and_place()
    {
        var triplets = CheatSettings.CheatInfos.Where(cheat => cheat.method.Name == nameof(Third.Triplet));
        Assert.Equal(["Yard/First/Triplet", "Yard/Second/Triplet", "Yard/Triplet"], triplets.Select(cheat => cheat.FullPathAndName));
        // The warning names the first two classes only; the third finds the plain path free again
        // and keeps it.
        Assert.EndsWith("+First and Quintar.Tests.Debugging.CheatMenuTests+Second",
            Assert.Single(TakeLogged(LogLevel.Warning), line => line.Contains(".Triplet in classes")));

        var yard = string.Join(Environment.NewLine, "Yard", "\tFirst", "\t\tTriplet", "\tSecond", "\t\tTriplet", "\tTriplet", "");
        Assert.Contains(yard, menu.cheatMenuItemSelector.Dump().ToString());
    }

    [Fact]
    public void No_key_or_gesture_opens_it()
    {
        // Tries keys, a long drag, a request to listen and the toggle in turn; none may show the
        // menu, enable it or make it listen.
        Tap(Key.F1, Key.F7);
        Drag(Screen.Size * new Vector2(0.9f, 0.1f), Screen.Size * new Vector2(0.1f, 0.9f));
        menu.ListenInputs(true);
        BaseCheatManager.ToggleMenu();
        Assert.Equal((false, false, false), (menu.Show, menu.Enabled, menu.IsListeningInputs));
    }

    [Fact]
    public void The_arrows_lead_to_a_cheat_whose_arguments_are_gathered_and_it_can_be_repeated()
    {
        Drive();
        while (Focus != "Zoo") Tap(Key.Down);
        Tap(Key.Right, Key.Up);
        Assert.Equal("Feed", Focus);
        // Going out of Zoo and back in keeps the focus on Feed, so Enter starts that cheat.
        Tap(Key.Left, Key.Right, Key.Enter);

        // The focus starts on the second value.
        Tap(Key.Down, Key.Enter);
        // The text x is no int, so Enter does not accept it and the field stays open; Backspace
        // then clears it for the 3.
        foreach (var text in (string[])["x", "3"])
        {
            Tap(Key.Backspace);
            Devices.Type(text);
            Tap(Key.Enter);
        }
        // Repeating uses the arguments gathered before and asks for none, hence two equal entries
        // in Calls.
        menu.StartCheat(nameof(BaseCheatManager.RepeatLastCheat));
        Assert.Equal(["Tuesday 3", "Tuesday 3"], Calls);
        Assert.Equal("First.Feed(Tuesday, 3)", CheatMessages.Messages[^1].text);

        menu.StartCheat("Feed");
        Tap(Key.Down, Key.Escape);
        Assert.Null(menu.builder);
    }

    [Fact]
    public void A_favourite_and_a_pin_survive_a_restart_and_the_pin_runs_moves_and_can_be_thrown_away()
    {
        // Twin has to run first, since the other two act on the last cheat. Running the pin cheat
        // does not itself count as the last one, or the favourite would not be Twin.
        foreach (var cheat in (string[])["Twin", nameof(BaseCheatManager.PinLastCheat), nameof(BaseCheatManager.FavouriteLastCheat)])
        {
            menu.StartCheat(cheat);
        }
        Restart();
        Launch();
        Assert.StartsWith($"Favourites{Environment.NewLine}\tTwin", menu.cheatMenuItemSelector.Dump().ToString());

        (menu.IsListeningInputs, menu.menuScale) = (true, 1f);
        Gui.Add(menu);
        Step(3);
        var pin = Assert.Single(CheatFavourite.Manager.Pinned);
        // The pin's rectangle counts y from the top and the mouse from the bottom, so y is
        // flipped. It is a function because the pin moves between the drags.
        Vector2 OnPin() => new(pin.rect.Center.x, Screen.Height - pin.rect.Center.y);
        // A drag of no length is a click and runs the pinned cheat; the longer one below only
        // moves the pin. Calls thus holds one entry from before the restart and one from the
        // click.
        Drag(OnPin(), OnPin());
        Drag(OnPin(), OnPin() + new Vector2(300f, -200f));
        Assert.Equal(["twin", "twin"], Calls);
        Assert.StartsWith("Zoo/First/Twin@30", Preferences.GetString("PinnedCheats"));

        // Dropping the pin in the bottom right corner removes it, from the preferences too.
        Drag(OnPin(), (Screen.Width - 50f, 10f));
        Assert.Equal("", Preferences.GetString("PinnedCheats"));
    }

    [Fact]
    public void A_type_is_chosen_from_groups_by_first_letter_and_an_empty_choice_can_be_left()
    {
        Drive();
        menu.StartCheat("Adopt");
        Step();

        // From Bison round to the group of the As, into it, and on from Animal itself.
        Tap(Key.Down, Key.Enter, Key.Down, Key.Enter);
        Assert.Equal(["Ant"], Calls);

        menu.StartCheat(nameof(VqCheatManager.SetMaxPlayedLevel));
        Step();
        Tap(Key.Escape);
        Assert.Null(menu.builder);
    }

    [Fact]
    public void Drags_scale_the_menu_and_fade_it_and_only_its_scale_and_place_are_remembered()
    {
        menu.StartCheat("Twin");
        BaseCheatManager.PinLastCheat();
        // The menu stays hidden, so its input check is called from here once a frame.
        new SceneObject().Add<Driver>().Frame = menu.CheckInputs;
        (menu.menuScale, menu.MenuItemPos) = (1f, new(50_000f, 50_000f));

        // Dragging up near the left edge over half the screen height multiplies the scale by e,
        // from 1 to about 2.718, as read after the restart.
        Drag(Screen.Size * new Vector2(0.05f, 0.25f), Screen.Size * new Vector2(0.05f, 0.75f));
        Drag(Screen.Size * new Vector2(0.5f, 0.5f), Screen.Size * new Vector2(0.3f, 0.05f));
        Drag(Screen.Size * new Vector2(0.5f, 0.9f), Screen.Size * new Vector2(0.8f, 0.05f));
        Assert.Equal(0.3f, menu.focusedNodeColor.a, 0.001f);

        Restart();
        Launch();
        Assert.Equal(MathF.E, menu.menuScale, 0.001f);
        // The far-off position of 50,000 has been brought back onto the screen and stored, while
        // the faded alpha of 0.3 is 1 again.
        Assert.Equal((Screen.Size * new Vector2(0.75f, 0.5f), 1f), (menu.MenuItemPos, menu.focusedNodeColor.a));
    }

    [Fact]
    public void The_settings_bind_keys_to_cheats_and_hide_cheats_from_the_tree()
    {
        // The constructor has already launched a menu without these settings; they must be
        // registered before the next Launch to be read.
        Restart();
        Assets.Register(Assets.SettingsFolder + nameof(CheatSettings), new CheatSettings
        {
            cheatShortcuts = [new() { key = Key.F1, name = "Second.Twin" }, new() { key = Key.F7, name = "Nobody.Nothing" }],
            cheatsToHide = [new("First.Feed")],
        });
        Launch();
        Assert.Contains("Shortcut Nobody.Nothing (F7) refers to an unknown function", TakeLogged(LogLevel.Warning));
        Assert.DoesNotContain("Feed", menu.cheatMenuItemSelector.Dump().ToString());

        new SceneObject().Add<Driver>().Frame = menu.CheckInputs;
        // F1 names the class as well and so reaches the second Twin. F7 has no function behind it
        // and must end in a message, not an exception.
        Tap(Key.F1, Key.F7);
        Assert.Equal(["other twin"], Calls);
        Assert.Contains("linked to unknown function", CheatMessages.Messages[^1].text);
    }

    /// <summary>
    /// From 1.05 a step is a whole, giving 2.05 or 0.05; from 0.5 it is a tenth, giving 0.6. At
    /// 0.05 a further tenth would fall below zero, so the scale stays.
    /// </summary>
    [Theory]
    [InlineData(0.5f, nameof(TimeScaleCheats.SpeedUpTime), 0.6f)]
    [InlineData(1.05f, nameof(TimeScaleCheats.SpeedUpTime), 2.05f)]
    [InlineData(1.05f, nameof(TimeScaleCheats.SlowDownTime), 0.05f)]
    [InlineData(0.05f, nameof(TimeScaleCheats.SlowDownTime), 0.05f)]
    public void Time_steps_by_tenths_below_its_usual_pace_and_by_wholes_above(float before, string cheat, float after)
    {
        TimeScaleCheats.Set(before);
        menu.StartCheat(cheat);
        Assert.Equal(after, Time.Scale, 0.001f);
        Assert.Matches($@"^TimeScaleCheats\.{cheat}\(\) .*SetTimeScale\(x", Assert.Single(CheatMessages.Messages).text);
    }

    void Launch() => menu = new SceneObject().Add<VqCheatManager>();

    /// <summary>Stands in for the switch: runs the tree and the call builder as a menu that showed would.</summary>
    void Drive()
    {
        menu.IsListeningInputs = true;
        Gui.Add(menu);
        // The tree gets its turn only if there is no builder or the builder's update gives null,
        // so keys go to the arguments while they are being gathered.
        new SceneObject().Add<Driver>().Frame = () => _ = menu.builder?.Update() ?? menu.cheatMenuItemSelector.Update();
        Step();
    }

    void Tap(params Key[] keys)
    {
        // Each key goes down and up again before the next, with two frames for each change so that
        // it is noticed.
        foreach (var (key, down) in keys.SelectMany(key => new[] { (key, true), (key, false) }))
        {
            Devices.SetKey(key, down);
            Step(2);
        }
    }

    void Drag(Vector2 from, Vector2 to)
    {
        // Press at the start, move with the button held, release at the end: one frame each. Equal
        // places make a click.
        foreach (var (place, down) in new[] { (from, true), (to, true), (to, false) })
        {
            Devices.MoveMouse(place);
            Devices.SetMouseButton(MouseButton.Left, down);
            Step();
        }
    }

    sealed class Driver : Behaviour
    {
        /// <summary>
        /// Has to be set before the next frame, as OnFrame calls it without a null check.
        /// </summary>
        public Action Frame = null!;

        protected override void OnFrame() => Frame();
    }

    /// <summary>
    /// Three names begin with A and one with B, so the type choice has both a group and a letter
    /// with a single entry.
    /// </summary>
    abstract class Animal;
    sealed class Ant : Animal;
    sealed class Ape : Animal;
    sealed class Bison : Animal;

    static class First
    {
        [CheatFunction("Zoo")] static void Feed(DayOfWeek day, int times) => Calls.Add($"{day} {times}");
        [CheatFunction("Zoo", ConditionalDisplay = nameof(Never))] static void Hidden() => Calls.Add("hidden");
        [CheatFunction("Zoo")] static void Twin() => Calls.Add("twin");
        [CheatFunction("Yard")] static void Triplet() => Calls.Add("first triplet");

        static bool Never() => false;
    }

    static class Second
    {
        [CheatFunction("Home")] static void Adopt(CallBuilder.TypeFilter<Animal> kind) => Calls.Add(kind.type.Name);
        [CheatFunction("Zoo")] static void Twin() => Calls.Add("other twin");
        [CheatFunction("Yard")] static void Triplet() => Calls.Add("second triplet");
    }

    static class Third
    {
        /// <summary>
        /// Internal, unlike its namesakes, so that the test can reach the name through nameof.
        /// </summary>
        [CheatFunction("Yard")] internal static void Triplet() => Calls.Add("third triplet");
    }
}
