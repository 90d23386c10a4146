using Quintar.Engine.UI;
using Quintar.UI;

namespace Quintar.Tests.UI;

/// <summary>Screens with all their parts and no looks.</summary>
static class BareScreens
{
    public static T Part<T>() where T : Component, new() => new SceneObject(typeof(T).Name).Add<T>();

    public static UI_NCPanel SkipPanel() =>
        new() { _btnSkip = Part<Button>(), _btnCancel = Part<Button>(), _btnConfirm = Part<Button>(), _popupContainer = new("Popup") };
}
