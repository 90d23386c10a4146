/*
 * Lets the menu be adjusted from within itself: scale, position, transparency, help, and what to
 * do with the cheat used last. The cheats are static and reach the menu through Instance, so those
 * that change it do nothing when there is none. Those about the last cheat go through
 * WithLastCheat, which shows a message if there has not been one. The private properties at the
 * top are named in the attributes, to supply changing labels and conditions.
 */
using Quintar.Engine.Rendering;
using Kept = Quintar.Debugging.CheatFavourite.Manager;

namespace Quintar.Debugging;

// The cheats with which the menu is itself worked.
public partial class BaseCheatManager
{
    const string rootMenu = "CheatSettings";
    const float ScaleStep = 0.05f, MoveStep = 10f;

    /// <summary>
    /// False when no cheat has been used yet.
    /// </summary>
    static bool LastCheatIsRepeatable => GetLastCheat?.IsRepeatable ?? false;
    static bool HasPinnedCheats => Kept.HasPinnedCheats;
    static bool HasFavourites => Kept.HasFavourites;
    /// <summary>
    /// Names what the next call will do, so a pinned cheat reads "Unpin".
    /// </summary>
    static string LastCheatIsPinned => GetLastCheat is { } last ? (Kept.HasPinned(last) ? "Unpin " : "Pin ") + last.Label : "???";
    static string LastCheatIsFavourite =>
        GetLastCheat is { } last ? (Kept.HasFavourite(last) ? "Un-favourite " : "Favourite ") + last.Label : "???";
    static string LogsStatus => Log.Enabled ? "Disable logs" : "Enable Logs";
    static string ToggleName => Instance is { Show: true } ? "Close Menu" : "Open Menu";

    /// <summary>
    /// Reads the stored scale, adds the step and stores the sum, so 1 becomes 1.05 and is kept for
    /// this display size.
    /// </summary>
    [CheatFunction(autoClose = false, CustomMenuDisplay = "+")] public static void ScaleUp() => Instance?.menuScale += ScaleStep;
    [CheatFunction(autoClose = false, CustomMenuDisplay = "-")] public static void ScaleDown() => Instance?.menuScale -= ScaleStep;
    [CheatFunction(rootMenu)] public static void SetMenuScale(float value) => Instance?.menuScale = value;

    [CheatFunction(rootMenu, autoClose = false, CustomMenuDisplay = "◄")] public static void MoveLeft() => Nudge(-MoveStep, 0f);
    [CheatFunction(rootMenu, autoClose = false, CustomMenuDisplay = "►")] public static void MoveRight() => Nudge(MoveStep, 0f);
    /// <summary>
    /// Positions count from the top left, so moving up means a smaller y.
    /// </summary>
    [CheatFunction(rootMenu, autoClose = false, CustomMenuDisplay = "▲")] public static void MoveUp() => Nudge(0f, -MoveStep);
    [CheatFunction(rootMenu, autoClose = false, CustomMenuDisplay = "▼")] public static void MoveDown() => Nudge(0f, MoveStep);

    /// <summary>
    /// The percentage ends up as alpha: 100 is opaque, and 0 makes the menu's colours fully
    /// transparent. 25 becomes 0.25, and 150 is clamped to 1.
    /// </summary>
    [CheatFunction(rootMenu)]
    public static void Transparency(int transparencyPercentage) => Instance?.SetTransparencyInternal(transparencyPercentage / 100f);

    [CheatFunction] public static void Help() => Instance?.DisplayHelp();

    /// <summary>
    /// Without an instance the right-hand side is not evaluated either, so Instance.Show cannot
    /// fail there.
    /// </summary>
    [CheatFunction(autoClose = false, CustomMenuDisplay = nameof(ToggleName))]
    public static void ToggleMenu() => Instance?.Show = !Instance.Show;

    [CheatFunction("Qel/Logs", CustomMenuDisplay = nameof(LogsStatus))]
    public static void ToggleLogs() => Log.Enabled = !Log.Enabled;

    [CheatFunction(Repeatable = false, ConditionalDisplay = nameof(LastCheatIsRepeatable))]
    public static void RepeatLastCheat() => WithLastCheat(last =>
    {
        // Build sets lastBuilder once it has gathered a cheat's arguments. Such a cheat is
        // repeated through its builder, and one without a builder is executed directly.
        if (lastBuilder is null) last.Execute();
        else lastBuilder.ExecuteAgain();
    });

    [CheatFunction(Repeatable = false, CustomMenuDisplay = nameof(LastCheatIsPinned), ConditionalDisplay = nameof(LastCheatIsRepeatable))]
    public static void PinLastCheat() => WithLastCheat(Kept.TogglePin);

    [CheatFunction(Repeatable = false, CustomMenuDisplay = nameof(LastCheatIsFavourite),
        ConditionalDisplay = nameof(LastCheatIsRepeatable))]
    public static void FavouriteLastCheat() => WithLastCheat(Kept.ToggleFavourite);

    [CheatFunction(rootMenu, Repeatable = false, ConditionalDisplay = nameof(HasPinnedCheats))]
    public static void ClearPinned() => Kept.ClearPin();

    [CheatFunction(rootMenu, Repeatable = false, ConditionalDisplay = nameof(HasFavourites))]
    public static void ClearFavourites()
    {
        Kept.ClearFavourites();
        // The selector generates its favourites itself, so it has to do so again after the
        // clearing.
        Instance?.cheatMenuItemSelector.GenerateFavourites();
    }

    [CheatFunction(rootMenu)]
    public static void ShowScreenSize()
    {
        // Falls back to the display's own size when no size was requested.
        var rendering = Screen.Requested ?? Screen.Display;
        var text = ($"Screen size on {Environment.MachineName} is {Screen.Width} x {Screen.Height} " +
            $"and is supposed to have {Screen.Density} dpi\n" +
            $"Display  : System =  {Screen.Display.Width} x {Screen.Display.Height} rendering = {rendering.Width} x {rendering.Height}\n" +
            $" USER SCALE : {Instance?.menuScale}").InRed();
        Log.Info(text);
        CheatMessages.Display(text);
    }

    /// <summary>
    /// The getter and the setter both clamp, so a nudge stops at the edge: from x = 4, a step of
    /// -10 gives -6, which is stored as 0.
    /// </summary>
    static void Nudge(float x, float y) => Instance?.MenuItemPos += new Vector2(x, y);

    /// <summary>
    /// Reads the last cheat once, so the callback gets a value that is not null.
    /// </summary>
    static void WithLastCheat(Action<CheatInfo> use)
    {
        if (GetLastCheat is { } last) use(last);
        else CheatMessages.Display("No previous cheat");
    }
}
