/*
 * Lights one randomly chosen bolt at a time and fades it out over lightningDuration, with an
 * optional overlay and sound. Being enabled leads to OnActivated, which is put off until
 * Initialize if that has not run yet. From there LightningFlash starts a bolt, and OnFrame dims
 * it, hides it and, with autoFlash, starts the next. lightningIndex tells which bolt is lit, and
 * is NoBolt between bolts.
 */
using Quintar.Audio;
using Quintar.Engine.Rendering;

namespace Quintar.MiniGames;

/// <summary>Harmless bolts in the distance: one each time it is switched on, or one every few seconds.</summary>
public sealed class FlightLightningGroup : Behaviour, IInitializable
{
    const int NoBolt = -1;

    [Authored] internal Lightning[] lightningArray = [];
    [Authored] internal float lightningMinDelay = 4f, lightningMaxDelay = 6f, lightningDuration = 0.1f;
    [Authored] internal Renderer? flashOverlay;
    [Authored] internal SoundDefinition? sfx;
    [Authored] internal bool useScreenRatio, autoFlash;

    readonly int sp_opacity = ShaderProperty.Id("_Opacity");
    readonly PropertyBlock mpb = new();
    int lightningIndex = NoBolt;
    double stopLightningTime, nextLightningTime;
    GameLoop? _gameLoop;
    bool _isInitialized, _shouldBeActivated;

    public void Initialize(GameLoop gameLoop)
    {
        (_gameLoop, _isInitialized) = (gameLoop, true);
        if (_shouldBeActivated) OnActivated();
    }

    /// <summary>
    /// Without autoFlash a bolt comes at once; with it, everything is hidden and the first bolt
    /// comes after a random delay.
    /// </summary>
    public void OnActivated()
    {
        if (!autoFlash)
        {
            LightningFlash();
            return;
        }

        StopLightning();
        CacheNextLightningTime();
    }

    public void StopLightning()
    {
        foreach (var bolt in lightningArray) bolt.Stop();
        flashOverlay?.Enabled = false;
        lightningIndex = NoBolt;
    }

    /// <summary>
    /// Both times count from now, so the delay runs from the start of one bolt to the start of the
    /// next: a flash at 10 s ends at 10.1 s and, with a delay of 4 to 6 s, is followed between 14
    /// and 16 s.
    /// </summary>
    public void CacheNextLightningTime() =>
        (nextLightningTime, stopLightningTime) = (Time.Now + Rng.Range(lightningMinDelay, lightningMaxDelay), Time.Now + lightningDuration);

    public void LightningFlash()
    {
        StopLightning();
        CacheNextLightningTime();
        lightningIndex = Rng.Range(0, lightningArray.Length);
        lightningArray[lightningIndex].Flash(useScreenRatio);
        flashOverlay?.Enabled = true;
        Fade(1f);
        if (sfx is not null) _gameLoop?.AddData(new PositionSoundData { soundDefinition = sfx, soundID = "Lightning " + sfx.Name });
    }

    protected override void OnEnabled()
    {
        if (_isInitialized) OnActivated();
        else _shouldBeActivated = true;
    }

    protected override void OnFrame()
    {
        if (!_isInitialized) return;
        // With 0.05 s left of 0.1 s, the opacity is 0.5.
        if (lightningIndex != NoBolt && Time.Now < stopLightningTime) Fade((float)(stopLightningTime - Time.Now) / lightningDuration);
        else if (lightningIndex != NoBolt) StopLightning();

        if (autoFlash && Time.Now > nextLightningTime) LightningFlash();
    }

    /// <summary>
    /// Needs a lit bolt, since NoBolt is no valid index.
    /// </summary>
    void Fade(float alpha)
    {
        lightningArray[lightningIndex].SetAlpha(alpha);
        mpb.SetFloat(sp_opacity, alpha);
        flashOverlay?.SetProperties(mpb);
    }

    /// <summary>A bolt, and how far to either side of the middle it may fall.</summary>
    public struct Lightning
    {
        [Authored] public SpriteRenderer spriteRenderer;
        [Authored] public float minX, maxX;

        public readonly void Flash(bool useScreenRatio)
        {
            // On a 1920 by 1080 screen, a range of 2 to 4 becomes about 3.6 to 7.1; the next line
            // mirrors x about half the time.
            var x = (useScreenRatio ? (float)Screen.Width / Screen.Height : 1f) * Rng.Range(minX, maxX);
            spriteRenderer.Transform.LocalPosition = spriteRenderer.Transform.LocalPosition with { x = Rng.Value > 0.5f ? -x : x };
            SetAlpha(1f);
            spriteRenderer.Enabled = true;
        }

        public readonly void SetAlpha(float alpha) => spriteRenderer.Color = Color.White.WithAlpha(alpha);

        public readonly void Stop() => spriteRenderer.Enabled = false;
    }
}
