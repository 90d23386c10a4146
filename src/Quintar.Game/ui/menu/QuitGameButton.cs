namespace Quintar.UI;

/// <summary>Ends the game, as closing its window would. The menu asks first.</summary>
public sealed class QuitGameButton : Behaviour
{
    public void Quit() => App.Quit();
}
