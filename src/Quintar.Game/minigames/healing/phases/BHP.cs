/*
 * The simplest phases: a view with one slider, which succeeds as soon as the slide is completed.
 * Each kind has its own view type and a matching definition, which names the prefab that
 * HP_Definition.Load takes from the pool.
 */
using Quintar.Audio;

namespace Quintar.MiniGames;

/// <summary>A basic phase: one gesture, and all the time in the world.</summary>
public class BHP : HP
{
    [Authored] internal HealingSlider slider = null!;
    [Authored] internal SoundDefinition? completeSound;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Views are reused, so the slider is set back each time the view wakes.
        slider.Initialize();
        slider.OnSlideCompleted.AddListener(OnSlideComplete);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Without this, a reused view would listen twice and play its sound twice.
        slider.OnSlideCompleted.RemoveListener(OnSlideComplete);
    }

    void OnSlideComplete()
    {
        _gameLoop.PlayAt(this, completeSound);
        Succeed();
    }
}

public sealed class BHP_Bandage : BHP;

public sealed class BHP_Drink : BHP;

public sealed class BHP_Pills : BHP;

public sealed class BHP_PutBackInPlace : BHP;

public sealed class BHP_WetTowel : BHP;

/// <summary>
/// TView ties each definition to its own kind of view.
/// </summary>
public abstract class BHP_Definition<TView> : HP_Definition where TView : BHP
{
    [Authored] public TView prefab = null!;

    public override HP Prefab => prefab;

    /// <summary>
    /// Nothing to hand over: the prefab holds all the settings.
    /// </summary>
    public override void ApplyData(HP target) { }
}

public sealed class BHP_Bandage_Definition : BHP_Definition<BHP_Bandage>;

public sealed class BHP_Drink_Definition : BHP_Definition<BHP_Drink>;

public sealed class BHP_Pills_Definition : BHP_Definition<BHP_Pills>;

public sealed class BHP_PutBackInPlace_Definition : BHP_Definition<BHP_PutBackInPlace>;

public sealed class BHP_WetTowel_Definition : BHP_Definition<BHP_WetTowel>;
