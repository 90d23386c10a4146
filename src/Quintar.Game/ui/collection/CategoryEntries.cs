using Quintar.Levels;

namespace Quintar.UI;

/// <summary>Says which category of facts or objects the button on its object opens.</summary>
public sealed class CollectibleCategoryData : Behaviour
{
    [Authored] public CollectibleData.Category Category;

    /// <summary>The category's place among those of its container.</summary>
    [Authored] public int index;
}

/// <summary>A writer's entry in the collection, locked until one of their letters is found.</summary>
public sealed class CategoryFrame_Diary : Behaviour
{
    [Authored] internal SceneObject unlockedGroup = null!, lockedGroup = null!;

    public void SetLocked(bool locked)
    {
        unlockedGroup.SetActive(!locked);
        lockedGroup.SetActive(locked);
    }
}
