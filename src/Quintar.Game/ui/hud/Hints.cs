/*
 * Lets level graphs ask whether hints are wanted, and holds the data layout of a hints menu.
 * HintsAreOn reads the setting; HintsSettingsCommand carries a change of it. The remaining types
 * hold authored references and values, and the two graph actions do nothing when performed.
 */
using Quintar.Engine.Animation;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.Levels;

namespace Quintar.UI;

/// <summary>Sent to all when hints are switched on or off in the settings.</summary>
public record struct HintsSettingsCommand(bool enabled) : ICommand;

/// <summary>Whether the player wants hints. The levels' own graphs give them.</summary>
public sealed class HintsAreOn : ConditionTask
{
    /// <summary>
    /// Reads the settings at each check instead of keeping a copy, so a change counts from the next
    /// check on.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => Saves.Settings.settingsData.hints;
}

// The rest is the layout of a menu of hints. It can be authored, and has no behaviour.

public sealed class HintsContainer : Asset;

/// <summary>
/// A graph can contain this action and carry its container, but performing it changes nothing.
/// </summary>
public sealed class TriggerHint : InstantAction
{
    public BBParameter1<HintsContainer?> hintsContainer = new(null);

    protected override void Perform(GameLoop gameLoop) { }
}

/// <summary>
/// The counterpart of TriggerHint, with the same parameter and an equally empty Perform.
/// </summary>
public sealed class StopHint : InstantAction
{
    public BBParameter1<HintsContainer?> hintsContainer = new(null);

    protected override void Perform(GameLoop gameLoop) { }
}

public sealed class HintButton : Behaviour
{
    [Authored] public Image? image;
    [Authored] public Sprite? closedSprite, openedSprite, openedSelectedSprite;
    [Authored] public SceneObject? notification;
    [Authored] public Button? button;
    [Authored] public Animator? hintAnimation;
    [Authored] public HintsMenu? hintsMenu;
    [Authored] public bool active;
}

public sealed class HintButton_InGame : Behaviour
{
    [Authored] public CanvasGroup? canvasGroup;
    [Authored] public Button? button;
    /// <summary>
    /// The two durations default to 10; hideTimer and reappearTimer have no initializer of their
    /// own and start at 0.
    /// </summary>
    [Authored] public float hideTime = 10f, reappearTime = 10f, hideTimer, reappearTimer;
    [Authored] public bool hidden, active, Available;
}

public sealed class HintsMenu : Behaviour
{
    [Authored] public List<HintButton> hintButtons = [];
    [Authored] public SceneObject? noClueText, globalHintsContent, smallFrame, nextHintContent, buttonNotification;
    [Authored] public Image? hintImage;
    [Authored] public Label? timerText;
    [Authored] public HintButton_InGame? inGameButton;
    [Authored] public Button? inPauseButton;
    [Authored] public HintsContainer? hintsContainer;
    [Authored] public float timer;
    [Authored] public int currentHintIndex;
    [Authored] public bool activeTimer;

    /// <summary>
    /// This list and the two fields below are not marked as authored. The list object is fixed, but
    /// its contents may change.
    /// </summary>
    public readonly List<HintsContainer> startedContainers = [];
    public PersistentDataSystem? persistentDataSystem;
    public CommandBuffer? commandBuffer;
}
