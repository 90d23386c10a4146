/*
 * Draws the menu and keeps its scale, position and transparency. On each call OnGui shows one
 * thing: the help, else the builder that is gathering arguments, else the open menu, else what
 * CheatFavourite.Manager draws. Help, builder and menu share one scroll position. Scale and
 * position are stored in Preferences for each display size, transparency under a single key. The
 * drags and cheats that change these values go through the members here.
 */
using Quintar.Engine.Rendering;
using Quintar.Engine.Text;
using Quintar.Engine.UI;

namespace Quintar.Debugging;

public partial class BaseCheatManager
{
    const string MenuScaleKey = "CM_Scale2", CheatMenuAlphaKey = "CheatMenuAlpha";

    const string helpText = """
        <b>To scale:</b>
          Slide vertically on the left of the screen

        <b>To change the transparency:</b>
          Touch down in the middle of the screen,
          move to the bottom of the screen,
          the more you are to the left,
          the more transparent the menu.


        <b>Some cheats are repeatable, right after using them:</b>
          - you can replay them with RepeatLastCheat
          - you can (un)pin them
          - you can add or remove them from Favourites



        <i>Have a look in CheatSettings for more goodies</i>
        """;

    static readonly GuiStyle helpStyle = new() { Wraps = true };

    static readonly GuiStyle _buttonStyle = new()
    {
        Alignment = Alignment.Center, TextColor = Color.Black, Background = Color.White, PressedTextColor = Color.Cyan,
        Padding = new(8f, 4f), Margin = 1f,
    };

    Vector2 scrollPos;
    float alpha = 1f;
    bool showHelp;

    /// <summary>
    /// The configured skin comes first. The built-in style serves when there is no skin or no menu.
    /// </summary>
    public static GuiStyle ButtonStyle => Instance?.cheatSettings.guiSkin?.Button ?? _buttonStyle;

    /// <summary>
    /// The colours are built at each read, so a new alpha shows at the next drawing.
    /// </summary>
    public Color unfocusedButtonColor => new(1f, 1f, 1f, alpha);
    public Color focusedButtonColor => new(0.74f, 1f, 0.74f, alpha);
    public Color unfocusedNodeColor => new(0.7f, 0.75f, 1f, alpha);
    public Color focusedNodeColor => new(1f, 1f, 0.55f, alpha);
    public Color childFocusedNodeColor => new(0.8f, 0.9f, 1f, alpha);

    /// <summary>Like the position, it is kept for each size of display.</summary>
    public float menuScale
    {
        get => Preferences.GetFloat(KeyForCurrentResolution(MenuScaleKey), DefaultScale);
        set => Keep((MenuScaleKey, value));
    }

    /// <summary>In pixels from the top left.</summary>
    public Vector2 MenuItemPos
    {
        // Clamped on reading too, since the stored position or the configured offset may lie
        // outside the allowed area.
        get => Clamp(new(
            Preferences.GetFloat(KeyForCurrentResolution("MenuItemPosX"), cheatSettings.menuItemOffset.x),
            Preferences.GetFloat(KeyForCurrentResolution("MenuItemPosY"), cheatSettings.menuItemOffset.y)));
        set => Keep(("MenuItemPosX", Clamp(value).x), ("MenuItemPosY", Clamp(value).y));
    }

    /// <summary>
    /// 1 on a 16:9 display, and smaller on a wider one: 2560 x 1080 gives 0.75.
    /// </summary>
    static float DefaultScale => 16f / 9f * Screen.Display.Height / Screen.Display.Width;

    /// <summary>
    /// For example, "MenuItemPosX" becomes "MenuItemPosX1920x1080".
    /// </summary>
    public static string KeyForCurrentResolution(string key) => $"{key}{Screen.Display.Width}x{Screen.Display.Height}";
    public static float GetTransparency() => Instance?.alpha ?? 1f;

    public void OnGui()
    {
        if (!IsListeningInputs) return;
        // Drawn before the matrix is set, so the menu's position and scale do not apply to
        // messages.
        CheatMessages.OnGUI();
        Gui.Matrix = GetGUIMatrix();
        if (showHelp) HelpGUI();
        else if (builder is not null) Scrolling(Build);
        else if (Show) Scrolling(DrawMenu);
        else CheatFavourite.Manager.OnGUI(this);
    }

    public virtual void DisplayHelp() => (showHelp, scrollPos) = (true, Vector2.Zero);

    /// <summary>
    /// The help starts at the screen's corner, wherever the menu has been moved.
    /// </summary>
    protected virtual Matrix4 GetGUIMatrix() =>
        Matrix4.Compose(showHelp ? Vector2.Zero : MenuItemPos, Quaternion.Identity, Vector3.One * menuScale);

    protected virtual void SetTransparencyInternal(float value)
    {
        // Clamped before it is stored and handed to the cheats, which are told of each change.
        alpha = Maths.Clamp01(value);
        Preferences.SetFloat(CheatMenuAlphaKey, alpha);
        foreach (var cheat in CheatSettings.CheatInfos) cheat.RefreshTransparency(alpha);
    }

    protected virtual void HelpGUI()
    {
        const float inset = 80f, buttonHeight = 30f;
        // The matrix multiplies by menuScale, so pixel sizes are divided by it first: at scale
        // 1.5, a width of 1920 is drawn as 1280 and fills the screen.
        Gui.Fill(new(Vector2.Zero, Screen.Size / menuScale), Color.Black);
        var safe = (Screen.Width < Screen.Height ? new Margins(0f, inset, 0f, 0f) : new Margins(inset, 0f)).Shrink(Screen.SafeArea);
        // Leaves 30 units free at the bottom for the OK button, which is placed at the page's
        // YMax.
        var page = new Rect(safe.Position / menuScale, safe.Size / menuScale - new Vector2(0f, buttonHeight));
        GuiLayout.BeginArea(page);
        scrollPos = GuiLayout.BeginScrollView(scrollPos, page.Size);
        GuiLayout.Label(helpText, helpStyle);
        GuiLayout.EndScrollView();
        GuiLayout.EndArea();
        var below = new Rect(page.x, page.YMax, page.width, buttonHeight);
        if (Gui.Button(below, "OK", helpStyle with { Alignment = Alignment.Center })) showHelp = false;
    }

    /// <summary>
    /// Keeps the menu's corner within the left three quarters and the upper half: at most (1440,
    /// 540) on a 1920 x 1080 screen.
    /// </summary>
    static Vector2 Clamp(Vector2 position) => Vector2.Min(Vector2.Max(position, Vector2.Zero), Screen.Size * new Vector2(0.75f, 0.5f));

    static void Keep(params ReadOnlySpan<(string Key, float Value)> entries)
    {
        foreach (var (key, value) in entries) Preferences.SetFloat(KeyForCurrentResolution(key), value);
        // Saved once, after all the entries are set.
        Preferences.Save();
    }

    void Scrolling(Action draw)
    {
        // The view covers what is left between the menu's corner and the far edges of the screen.
        // The step from CheckInputs is added to the result, so it takes effect at the next
        // drawing.
        scrollPos = GuiLayout.BeginScrollView(scrollPos, (Screen.Size - MenuItemPos) / menuScale) + scrollDirection;
        draw();
        GuiLayout.EndScrollView();
    }

    void Build()
    {
        // Keeps the builder in a local, as the field may be cleared below. OnGui calls this only
        // when there is one.
        var (call, outcome) = (builder, builder!.GatherParametersForCall());
        if (outcome == CallBuilder.State.Ready) lastBuilder = call;
        // Anything but Building ends the gathering, whether or not the call became ready.
        if (outcome != CallBuilder.State.Building) builder = null;
    }

    void DrawMenu()
    {
        // Gui.Skin is shared, so the previous skin is put back after drawing.
        var usual = Gui.Skin;
        Gui.Skin = cheatSettings.guiSkin ?? usual;
        cheatMenuItemSelector.OnGUI();
        Gui.Skin = usual;
    }
}
