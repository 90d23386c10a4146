/*
 * Checks what only shows when the stored values are seen together: the story order of gameplay
 * levels, the names within a pool asset, root sorting groups, and whether a level's records have a
 * system to process them. CheckLevels is called from ThrowOnFaults, once the values have been
 * noticed. Each check picks its values with All and reports through Fault, so a finding does not
 * stop the checks after it.
 */
using Quintar.Engine.Rendering;
using Quintar.Levels;

namespace Quintar.Authoring;

public sealed partial class ContentCheck
{
    void CheckLevels()
    {
        CheckStoryOrder();
        CheckPools();
        CheckPoolParents();
        CheckRecordsHaveSystems();
    }

    // The story runs in order of chapter and episode; levels that share a pair would follow each other by chance.
    void CheckStoryOrder()
    {
        // A package that was noticed more than once counts once, by its name, so it cannot clash
        // with itself.
        var levels = All<ScenePackage>().Select(each => each.Value).Where(package => package.IsGameplayLevel)
            .DistinctBy(package => package.Name);
        foreach (var pair in levels.GroupBy(level => (level.ChapterIndex, level.EpisodeIndex)).Where(group => group.Count() > 1))
        {
            Fault(string.Join(" and ", pair.Select(level => level.Name)),
                $"each is chapter {pair.Key.ChapterIndex}, episode {pair.Key.EpisodeIndex}; give each level a pair of its own");
        }
    }

    void CheckPools()
    {
        foreach (var (address, pool) in All<ScenePackagePool>())
        {
            var names = pool.poolSceneData.datas.GroupBy(entry => entry.prefabName);
            foreach (var twice in names.Where(group => group.Count() > 1)) Fault(address, $"two pools are named \"{twice.Key}\"");
        }
    }

    void CheckPoolParents()
    {
        // Roots are counted per address, so two scenes with one such root each raise no fault.
        foreach (var scene in All<SortingGroup>().Where(each => each.Value.Transform.Parent is null).GroupBy(each => each.Address))
        {
            if (scene.Count() > 1) Fault(scene.Key, "two roots have a sorting group, and pooled objects can go under only one");
        }
    }

    // Of the records that a level's own scenes and system objects store; those that code pushes cannot be seen from here.
    void CheckRecordsHaveSystems()
    {
        foreach (var (_, package) in All<ScenePackage>())
        {
            // The addresses that belong to this level. Values stored under any other address are
            // left out of both the systems and the records below.
            var own = package.gameObjectSystems.Concat(package.scenes.Select(info => info.mergedScene))
                .Select(reference => reference.Key).ToHashSet();
            var processed = All<GameLoop>().Where(each => own.Contains(each.Address))
                .SelectMany(each => each.Value._systemProcessingOrder.processingSystemTypes)
                .SelectMany(entry => SystemProcessor.RecordTypesOf(entry.serializableProcessingSystemType.type!))
                .ToHashSet();
            // Compares the record's exact runtime type with the types that the level's systems
            // list.
            foreach (var (address, record) in All<IData>()
                .Where(each => own.Contains(each.Address) && !processed.Contains(each.Value.GetType())))
            {
                Fault(address, $"no system of {package.Name} processes {record.GetType().Name}");
            }
        }
    }
}
