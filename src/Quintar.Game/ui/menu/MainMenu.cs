using Quintar.Audio;
using Quintar.Engine.Input;
using Quintar.Engine.Tweens;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.Platform;

namespace Quintar.UI;

/// <summary>
/// Plays the menu's intro, waits for the first tap (or Enter or Space), and then reveals the buttons. What they do is up to the menu's graph. The
/// title greets the player as the game starts: one who comes back to the menu from a level finds the buttons there. A tap while the
/// intro still plays is not lost: the buttons come as soon as the prompt does.
/// </summary>
public sealed class MainMenu : Behaviour, IInitializable, IDecisional
{
    const float ReturnSeconds = 0.5f;

    [Authored] internal ScenePackageCanvas? packageCanvas;
    [Authored] internal UIRect parentCanvas = null!, logoRect = null!;
    [Authored] internal CanvasGroup tapToPlayCanvasGroup = null!, safeAreaCanvasGroup = null!;
    [Authored] internal Transform cameraTransform = null!;
    [Authored] internal Image logo = null!, blackScreen = null!;
    [Authored] internal SoundDefinition? soundOnTap;

    /// <summary>
    /// Where the camera pans to when the choices come, and where it pans to while the language is read from the right: there the
    /// choices stand at the other side, so the view is taken from the other side of the figures that face them.
    /// </summary>
    [Authored] internal float cameraPan = -20f, cameraPanFromRight = -20f;

    // The logo makes room for the choices beside it.
    const float LogoShift = 200f, TurnSeconds = 1f;

    static bool FromRight => Engine.Localization.Localizer.SelectedLocale.IsRightToLeft;
    float CameraPan => FromRight ? cameraPanFromRight : cameraPan;
    static float LogoAside => FromRight ? -LogoShift : LogoShift;

    Tween? tapTween, tapSequence, menuSequence;
    CommandBuffer? commandBuffer;
    GameLoop? gameLoop;
    bool tappedEarly;

    /// <summary>Whether a tap would reveal the buttons now.</summary>
    public bool tapToPlay { get; private set; }

    /// <summary>Whether the buttons are shown, or on their way.</summary>
    public bool IsRevealed => safeAreaCanvasGroup.Object.ActiveSelf;

    public void Initialize(GameLoop loop)
    {
        gameLoop ??= loop;
        commandBuffer ??= gameLoop.GetCommandBuffer(this);
        if (ScenePackage.AnyLevelHasRun) ComeBack();
        else PlayIntro();
    }

    void PlayIntro()
    {
        cameraTransform.Position = new(0f, 0f, -15f);
        tapSequence = Tween.Sequence(this)
            .Then(MoveCamera(axis: 2, 0f, 3f)).With(blackScreen.TweenAlpha(0f, 1f))
            .Then(logo.TweenAlpha(1f, 1f))
            .Then(tapToPlayCanvasGroup.TweenAlpha(1f, 1f).OnStart(() => tapToPlay = true).OnComplete(PulsePrompt));
    }

    public int TakeDecision(GameLoop loop)
    {
        if (commandBuffer!.Contains<ResetCommand>()) ResetFlow();
        return 0;
    }

    /// <summary>Starts over from the black screen, and asks for a tap again.</summary>
    public void ResetFlow()
    {
        StopTweens();
        OnEnabled();
        PlayIntro();
    }

    public void OnDebugLevelsButtonPressed() => packageCanvas?.CloneUnder(parentCanvas).parentCanvas = parentCanvas;

    protected override void OnEnabled()
    {
        Engine.Localization.Localizer.SelectedLocaleChanged -= FaceTheReading;
        Engine.Localization.Localizer.SelectedLocaleChanged += FaceTheReading;
        (tapToPlay, tappedEarly) = (false, false);
        safeAreaCanvasGroup.Object.SetActive(false);
        tapToPlayCanvasGroup.Alpha = 0f;
        (logo.Color, logoRect.AnchoredPosition) = (Color.White.WithAlpha(0f), Vector2.Zero);
        cameraTransform.Position = Vector3.Zero;
        blackScreen.Color = Color.Black;
    }

    protected override void OnFrame()
    {
        var tapped = Pointer.WentDown(MouseButton.Left) || Keyboard.WentDown(Key.Enter) || Keyboard.WentDown(Key.Space);
        if (tapToPlay && (tapped || tappedEarly)) Reveal();
        // The title is on the screen well before the prompt, and a player who taps it then means it.
        else if (tapped && !IsRevealed) tappedEarly = true;
    }

    protected override void OnDisabled() => Engine.Localization.Localizer.SelectedLocaleChanged -= FaceTheReading;

    // A language chosen in the settings while the choices are up moves them to its side at once; the view follows them there.
    void FaceTheReading(Engine.Localization.Locale _)
    {
        if (!safeAreaCanvasGroup.Object.ActiveSelf || tapToPlay) return;
        // The reveal may still be fading the choices in: that is finished at once, and the turn moves the envelope and the view on
        // from where they are.
        var (logoAt, cameraAt) = (logoRect.AnchoredPosition, cameraTransform.Position);
        menuSequence?.Complete();
        (logoRect.AnchoredPosition, cameraTransform.Position) = (logoAt, cameraAt);
        menuSequence = Tween.Sequence(this)
            .Then(logoRect.TweenAnchoredPosition(logoRect.AnchoredPosition with { x = LogoAside }, TurnSeconds).Eased(Ease.InOutSine))
            .With(MoveCamera(axis: 0, CameraPan, TurnSeconds));
    }

    protected override void OnDestroyed()
    {
        StopTweens();
        ServiceProvider.GetService<QuorvelManager>()?.OnExitMainMenu();
    }

    void PulsePrompt() => tapTween = tapToPlayCanvasGroup.TweenAlpha(0.8f, 2f).Eased(Ease.InOutSine).Looping(yoyo: true);

    // Where the reveal leaves everything, shown at once out of the black.
    void ComeBack()
    {
        (logo.Color, logoRect.AnchoredPosition) = (Color.White, logoRect.AnchoredPosition with { x = LogoAside });
        cameraTransform.Position = new(CameraPan, 0f, 0f);
        (safeAreaCanvasGroup.Alpha, tapToPlayCanvasGroup.Alpha) = (1f, 0f);
        safeAreaCanvasGroup.Object.SetActive(true);
        tapSequence = blackScreen.TweenAlpha(0f, ReturnSeconds);
    }

    void Reveal()
    {
        tapToPlay = false;
        StopTweens();
        safeAreaCanvasGroup.Alpha = 0f;
        menuSequence = Tween.Sequence(this)
            .Then(tapToPlayCanvasGroup.TweenAlpha(0f, 1f))
            .With(logoRect.TweenAnchoredPosition(logoRect.AnchoredPosition with { x = LogoAside }, 2f).Eased(Ease.InOutSine))
            .With(MoveCamera(axis: 0, CameraPan, 2f))
            .At(1f, safeAreaCanvasGroup.TweenAlpha(1f, 2f).OnStart(() => safeAreaCanvasGroup.Object.SetActive(true)));
        if (soundOnTap is not null) gameLoop!.AddData(new SoundData { soundDefinition = soundOnTap, transformToFollow = Transform });
    }

    Tween MoveCamera(int axis, float to, float seconds)
    {
        var end = cameraTransform.Position;
        end[axis] = to;
        return cameraTransform.TweenPosition(end, seconds).Eased(Ease.InOutSine);
    }

    void StopTweens()
    {
        menuSequence?.Kill();
        tapSequence?.Kill();
        tapTween?.Kill();
    }
}
