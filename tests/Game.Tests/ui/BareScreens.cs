/*
 * Builds interface components for the tests, with each part on a new SceneObject and the
 * references between them filled in. Part makes single components, SkipPanel and Notification
 * group them, and Display nests both groups in a whole UI_InGame. Calls share nothing but the
 * mixer that the caller hands to Display.
 */
using Quintar.Authoring;
using Quintar.Engine.Audio;
using Quintar.Engine.UI;
using Quintar.UI;

namespace Quintar.Tests.UI;

/// <summary>Screens with all their parts and no looks.</summary>
static class BareScreens
{
    public static T Part<T>() where T : Component, new() => new SceneObject(typeof(T).Name).Add<T>();

    /// <summary>
    /// The panel is returned without a SceneObject of its own, so the caller has to add it to one,
    /// as Display does.
    /// </summary>
    public static UI_NCPanel SkipPanel() =>
        new() { _btnSkip = Part<Button>(), _btnCancel = Part<Button>(), _btnConfirm = Part<Button>(), _popupContainer = new("Popup") };

    public static UI_FactNotification Notification() => new SceneObject("News").Add(
        new UI_FactNotification
        {
            button = Part<Button>(), buttonImage = Part<Image>(), exclamationMarkRect = Part<UIRect>(),
            timeInScreen = 1f
        });

    public static UI_InGame Display(AudioMixer mixer) => new SceneObject("Display").Add(new UI_InGame
    {
        selfCanvas = Part<Canvas>(), masterMixer = mixer, audioSourceSFX = Part<AudioSource>(), audioSourceMusic = Part<AudioSource>(),
        inGameButtons = new("Buttons"), pauseMenu = new("Pause"), settingsMenu = new("Settings"), _savingUI = new("Saving"),
        centralFrame = new("Frame"), collectibleMenu = new("Finds"), _uiNCPanel = new SceneObject("Skipping").Add(SkipPanel()),
        factsTabButton = Part<Button>(), objectsTabButton = Part<Button>(), diariesTabButton = Part<Button>(), pauseButton = Part<Button>(),
        factNotification = Notification(), diaryNotification = Notification(),
        diariesMenu = SceneBuilding.Loose("Diary").Add<DiaryMenuController>(),
    });
}
