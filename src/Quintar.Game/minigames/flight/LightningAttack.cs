/*
 * Shows a bolt's charge and strike, and reports the hit to the game loop. InitializeLightning
 * starts the halo, sparks and sound, SignProgress sets the halo's opacity, and Strike swaps them
 * for a flash that OnFixedStep fades out. A charge that never strikes has to be ended with
 * StopCharging, or its halo stays on.
 */
using Quintar.Audio;
using Quintar.Engine.Animation;
using Quintar.Engine.Particles;
using Quintar.Engine.Rendering;
using Quintar.Interaction;

namespace Quintar.MiniGames;

/// <summary>A bolt that glows and crackles while it charges, then strikes whatever is in its way.</summary>
public sealed class LightningAttack : Behaviour, IInitializable
{
    public const string AttackName = "Lightning";

    [Authored] internal Renderer haloOverlay = null!, flashOverlay = null!;
    [Authored] internal Animator? lightningAnimator;
    [Authored] internal float lightningDuration = 0.1f;
    [Authored] internal SoundDefinition? strikeSFX, chargeSFX;
    [Authored] internal ParticleEmitter? sparkParticles, strikeParticles;
    [Authored] internal Attack attack = null!;

    /// <summary>The halo's opacity over the charge.</summary>
    [Authored] internal Curve curve = Curve.Linear(0f, 0f, 1f, 1f);

    readonly int sp_opacity = ShaderProperty.Id("_Opacity");
    readonly PropertyBlock mpb = new();
    GameLoop? gameLoop;
    double stopFlashTime;
    int? chargeId;

    public void Initialize(GameLoop gameLoop) => this.gameLoop = gameLoop;

    public void InitializeLightning()
    {
        haloOverlay.Enabled = true;
        sparkParticles?.Play();
        chargeId = Play(chargeSFX);
    }

    public void SignProgress(float progress) => SetOpacity(haloOverlay, curve.Evaluate(progress));

    public void Strike()
    {
        StopCharging();
        stopFlashTime = Time.Now + lightningDuration;
        strikeParticles?.Play();
        flashOverlay.Enabled = true;
        SetOpacity(flashOverlay, 1f);
        lightningAnimator?.Rebind();
        Play(strikeSFX);
        gameLoop?.AddData(HitData.Of(attack.GetAttackData(AttackName)));
    }

    /// <summary>Takes away the halo, the sparks and their sound.</summary>
    public void StopCharging()
    {
        // An id exists only if Play reached a game loop, so gameLoop is not null here. Forgetting
        // the id afterwards keeps a second call from stopping the same sound again.
        if (chargeId is { } id) gameLoop!.StopProcessing(id);
        chargeId = null;
        sparkParticles?.Stop();
        sparkParticles?.Clear();
        haloOverlay.Enabled = false;
    }

    public void ResetLightning() => flashOverlay.Enabled = false;

    protected override void OnFixedStep()
    {
        // With 0.04 s left of 0.1 s, the flash is at 0.4. Before any strike stopFlashTime is zero,
        // so the overlay is kept hidden.
        if (Time.FixedNow < stopFlashTime) SetOpacity(flashOverlay, (float)(stopFlashTime - Time.FixedNow) / lightningDuration);
        else ResetLightning();
    }

    /// <summary>
    /// Gives null without a sound or a game loop, which leaves StopCharging no sound to stop.
    /// </summary>
    int? Play(SoundDefinition? sound) =>
        sound is null ? null : gameLoop?.AddData(new SoundData { transformToFollow = Transform, soundDefinition = sound });

    void SetOpacity(Renderer overlay, float opacity)
    {
        mpb.SetFloat(sp_opacity, opacity);
        overlay.SetProperties(mpb);
    }
}
