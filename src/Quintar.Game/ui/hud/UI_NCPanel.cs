/*
 * Turns clicks into two events for its owner, and keeps the button and the question from showing
 * together. OnEnterNC opens the cycle with the question closed, ShowPopup swaps the button for the
 * question, and ProcessChoice swaps back and reports the answer. A click on skip only raises
 * OnSkipSelected; the question appears when ShowPopup is called.
 */
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>
/// The skip button of a narrated cinematic, and the question that it asks. The display does the pausing and the skipping.
/// </summary>
public sealed class UI_NCPanel : Behaviour
{
    [Authored] internal Button _btnSkip = null!, _btnCancel = null!, _btnConfirm = null!;
    [Authored] internal SceneObject _popupContainer = null!;

    /// <summary>
    /// Guards Show and ShowPopup, so that neither brings anything up outside a cinematic.
    /// </summary>
    bool _isNC;

    public event Action? OnSkipSelected;

    /// <summary>With true when the cinematic is to be skipped.</summary>
    public event Action<bool>? OnChoiceSelected;

    public void Init(GameLoop gameLoop)
    {
        if (gameLoop.GameLoopMode == GameLoopMode.NC) OnEnterNC();
        else OnExitNC();
    }

    public void OnEnterNC()
    {
        _isNC = true;
        HidePopup();
        // Removed before it is added, so that entering twice does not make one click raise the
        // event twice.
        _btnSkip.Clicked.RemoveListener(OnSkipHandler);
        _btnSkip.Clicked.AddListener(OnSkipHandler);
        Show();
    }

    public void OnExitNC()
    {
        _isNC = false;
        Hide();
    }

    public void Show()
    {
        if (_isNC) Object.SetActive(true);
    }

    public void Hide() => Object.SetActive(false);

    public void ShowPopup()
    {
        if (!_isNC) return;
        AddListeners();
        _btnSkip.Object.SetActive(false);
        _popupContainer.SetActive(true);
    }

    public void HidePopup()
    {
        RemoveListeners();
        _btnSkip.Object.SetActive(true);
        _popupContainer.SetActive(false);
    }

    public void AddListeners()
    {
        _btnCancel.Clicked.AddListener(OnCancelHandler);
        _btnConfirm.Clicked.AddListener(OnConfirmHandler);
    }

    public void RemoveListeners()
    {
        _btnCancel.Clicked.RemoveListener(OnCancelHandler);
        _btnConfirm.Clicked.RemoveListener(OnConfirmHandler);
    }

    public void OnSkipHandler() => OnSkipSelected?.Invoke();
    public void OnCancelHandler() => ProcessChoice(false);
    public void OnConfirmHandler() => ProcessChoice(true);

    public void ProcessChoice(bool choice)
    {
        // Closed before the choice is told, so subscribers find the question gone and its two
        // buttons detached.
        HidePopup();
        OnChoiceSelected?.Invoke(choice);
    }
}
