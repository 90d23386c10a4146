namespace Quintar.MiniGames;

/// <summary>How many attacks it takes to destroy this object, through its own colliders or those below it.</summary>
public sealed class HitLifePoint : Behaviour
{
    [Authored] public int maxLifePoints = 1;
    [Authored] internal int m_lifePointCount = 1;
    [Authored] internal IntEngineEventDictionary eventsWithLifePointsDictionary = new();
    [Authored] internal AuthoredEvent onLifePointsDown = new();

    public int lifePointCount
    {
        get => m_lifePointCount;
        set
        {
            if (value < m_lifePointCount) OnLifePointsDown();
            m_lifePointCount = value;
            OnLifePointsSet();
        }
    }

    public void ResetLifePoints() => lifePointCount = maxLifePoints;

    public void OnLifePointsDown() => onLifePointsDown.Invoke();

    public void OnLifePointsSet()
    {
        if (eventsWithLifePointsDictionary.TryGetValue(m_lifePointCount, out var reached)) reached.Invoke();
    }
}

public sealed class IntEngineEventDictionary : SerializableDictionaryValueReference2<int, AuthoredEvent>;

/// <summary>Keeps some types of hit from hurting the colliders of its own object.</summary>
public sealed class HitShield : Behaviour
{
    [Authored] public HitType protectedTypes;

    public bool Stops(HitType hitType) => hitType != 0 && (hitType & ~protectedTypes) == 0;
}
