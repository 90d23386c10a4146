/*
 * Draws the time left of a phase as two half bars with brackets at their edges. Init sets the full
 * time and must come before SetValue, which divides by it to get the share that sets fill,
 * brackets and colour. Show and Hide both reset the bar to full and white.
 */
using Quintar.Engine.UI;

namespace Quintar.MiniGames;

/// <summary>The bar of a timed phase. Its halves shrink towards the middle, and redden at the last.</summary>
public sealed class HealingPhaseTimer : Behaviour
{
    const float BracketsMeetAt = 0.01f;

    [Authored] internal Image _leftBackground = null!, _rightBackground = null!;
    [Authored] internal UIRect _leftBracket = null!, _rightBracket = null!;
    [Authored] internal float _lowTimeThreshold = 0.25f;
    [Authored] internal Color _lowTimeColor = new(1f, 0f, 0f);
    [Authored] internal float _lowTimeColorMinAlpha = 0.25f;
    float _maxValue;

    public void Init(float maxValue) => _maxValue = maxValue;

    public void Show()
    {
        Reset();
        Object.SetActive(true);
    }

    public void Hide()
    {
        Reset();
        Object.SetActive(false);
    }

    public void Reset()
    {
        Fill(1f);
        ShowBrackets(true);
        Tint(Color.White);
    }

    public void SetValue(float value)
    {
        var left = value > 0f ? value / _maxValue : 0f;
        Fill(left);
        // Only Reset brings the brackets back.
        if (left <= BracketsMeetAt) ShowBrackets(false);
        // With a threshold of 0.25, a share of 0.125 gives a colour halfway to the low one, and 0
        // gives it in full.
        if (left <= _lowTimeThreshold) Tint(Color.Lerp(Color.White, _lowTimeColor, 1f - left / _lowTimeThreshold));
    }

    static void Place(UIRect bracket, float x) => (bracket.AnchorMin, bracket.AnchorMax) = (new(x, 0f), new(x, 1f));

    void Fill(float share)
    {
        _leftBackground.FillAmount = _rightBackground.FillAmount = share;
        // The anchors mirror each other: a share of 0.75 puts them at 0.25 and 0.75.
        Place(_leftBracket, 1f - share);
        Place(_rightBracket, share);
    }

    void ShowBrackets(bool shown)
    {
        _leftBracket.Object.SetActive(shown);
        _rightBracket.Object.SetActive(shown);
    }

    void Tint(Color color) => _leftBackground.Color = _rightBackground.Color = color;
}
