using Quintar.Debugging;
using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Tests.Debugging;

public sealed class CheatMenuTests : EngineTest
{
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
        Assert.Superset(new HashSet<string>
        {
            "Cutscenes/Skip/SkipCutscene", "Perf/FPS/FPS_60", "Collectible/CollectFact", "Debug/ForceOn", "Inputs/SetTouchMode", "Time/SetTimeFive",
            "Time/Preset/SetTimeFive", "/Help", "Zoo/First/Twin", "Zoo/Second/Twin",
        }, paths);
        Assert.All(CheatSettings.CheatInfos, cheat => Assert.NotEqual("", cheat.GetContent() + cheat.IsActive));
    }

    [Fact]
    public void No_key_or_gesture_opens_it()
    {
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
        Tap(Key.Left, Key.Right, Key.Enter);

        // The focus starts on the second value.
        Tap(Key.Down, Key.Enter);
        foreach (var text in (string[])["x", "3"])
        {
            Tap(Key.Backspace);
            Devices.Type(text);
            Tap(Key.Enter);
        }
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
        foreach (var cheat in (string[])["Twin", nameof(BaseCheatManager.PinLastCheat), nameof(BaseCheatManager.FavouriteLastCheat)]) menu.StartCheat(cheat);
        Restart();
        Launch();
        Assert.StartsWith($"Favourites{Environment.NewLine}\tTwin", menu.cheatMenuItemSelector.Dump().ToString());

        (menu.IsListeningInputs, menu.menuScale) = (true, 1f);
        Gui.Add(menu);
        Step(3);
        var pin = Assert.Single(CheatFavourite.Manager.Pinned);
        Vector2 OnPin() => new(pin.rect.Center.x, Screen.Height - pin.rect.Center.y);
        Drag(OnPin(), OnPin());
        Drag(OnPin(), OnPin() + new Vector2(300f, -200f));
        Assert.Equal(["twin", "twin"], Calls);
        Assert.StartsWith("Zoo/First/Twin@30", Preferences.GetString("PinnedCheats"));

        Drag(OnPin(), (Screen.Width - 50f, 10f));
        Assert.Equal("", Preferences.GetString("PinnedCheats"));
    }

    void Launch() => menu = new SceneObject().Add<VqCheatManager>();

    /// <summary>Stands in for the switch: runs the tree and the call builder as a menu that showed would.</summary>
    void Drive()
    {
        menu.IsListeningInputs = true;
        Gui.Add(menu);
        new SceneObject().Add<Driver>().Menu = menu;
        Step();
    }

    void Tap(params Key[] keys)
    {
        foreach (var (key, down) in keys.SelectMany(key => new[] { (key, true), (key, false) }))
        {
            Devices.SetKey(key, down);
            Step(2);
        }
    }

    void Drag(Vector2 from, Vector2 to)
    {
        foreach (var (place, down) in new[] { (from, true), (to, true), (to, false) })
        {
            Devices.MoveMouse(place);
            Devices.SetMouseButton(MouseButton.Left, down);
            Step();
        }
    }

    sealed class Driver : Behaviour
    {
        public BaseCheatManager Menu = null!;

        protected override void OnFrame() => _ = Menu.builder?.Update() ?? Menu.cheatMenuItemSelector.Update();
    }

    static class First
    {
        [CheatFunction("Zoo")] static void Feed(DayOfWeek day, int times) => Calls.Add($"{day} {times}");
        [CheatFunction("Zoo", ConditionalDisplay = nameof(Never))] static void Hidden() => Calls.Add("hidden");
        [CheatFunction("Zoo")] static void Twin() => Calls.Add("twin");

        static bool Never() => false;
    }

    static class Second
    {
        [CheatFunction("Zoo")] static void Twin() => Calls.Add("other twin");
    }
}
