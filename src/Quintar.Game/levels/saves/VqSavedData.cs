/*
 * Holds one slot's progression and turns it into a flat binary payload and back. VqSavedData
 * passes both directions to ProgressionDatas, whose WriteObjectData and ReadObjectData must handle
 * the same fields in the same order, because the payload names none of them. Game code reaches the
 * live object through Saves.Progression and changes it in place; the setters touch memory alone,
 * and the save service stores the result when it writes the save.
 */
using System.Globalization;

namespace Quintar.Levels;

/// <summary>Why the progression is being written.</summary>
public enum ESaveOrigin { NotSet, EndLevel }

/// <summary>The player's progression, one to a slot.</summary>
public sealed class VqSavedData : SavedData, IFullSerializationControl
{
    public ProgressionDatas CurrentProgressionDatas = new();

    /// <summary>Set around a write, for those who listen to it. It is not stored.</summary>
    public ESaveOrigin Origin;

    public override string ToString() => $"{base.ToString()}\n[VqSavedData]{CurrentProgressionDatas}";

    public void WriteObjectData(BinaryWriter writer) => CurrentProgressionDatas.WriteObjectData(writer);

    public void ReadObjectData(PersistentDataSystem system, BinaryReader reader) => CurrentProgressionDatas.ReadObjectData(system, reader);

    /// <summary>How far the player has come, and what they have found. Levels are named by their packages.</summary>
    public sealed class ProgressionDatas : IFullSerializationControl
    {
        /// <summary>
        /// An unread id is also a collected one as far as this class's own changes go:
        /// AddCollectible puts it in both sets, and no method takes an id out of collectibleIDs
        /// alone.
        /// </summary>
        readonly HashSet<string> collectibleIDs = [], unreadIDs = [];
        int version = 1;
        DateTime lastSaveDate;
        string maxLevel = "", currentLevel = "", currentSavePointID = "";

        public string lastPlayedLevel => currentLevel;
        public string maxPlayedLevel => maxLevel;
        public string SavePointID => currentSavePointID;
        public DateTime LastSaveDate => lastSaveDate;

        public void SetLastPlayedLevel(string levelName) => currentLevel = levelName;
        public void SetMaxPlayedLevel(string levelName) => maxLevel = levelName;
        /// <summary>
        /// Null is replaced because BinaryWriter.Write throws on a null string, which would make
        /// the whole save fail.
        /// </summary>
        public void SetSavePointID(string? id) => currentSavePointID = id ?? "";
        /// <summary>
        /// The date set here lasts until the next write or Reset, since both stamp the current
        /// local time over it.
        /// </summary>
        public void SetLastSaveDate(DateTime date) => lastSaveDate = date;
        public bool HasSavePoint() => currentSavePointID != "";

        /// <summary>Makes it the level played last, and the furthest if it comes later in the story.</summary>
        public void Reach(string levelName, ScenePackageManifest manifest)
        {
            currentLevel = levelName;
            // Replaying an earlier level moves currentLevel back but not maxLevel: with index 2
            // for this level and 5 for the furthest, 2 > 5 fails. The save point is left as it
            // was.
            if (manifest.GetLevelIndex(levelName) > manifest.GetLevelIndex(maxLevel)) maxLevel = levelName;
        }

        public bool HasCollectible(string id) => collectibleIDs.Contains(id);
        public bool HasCollectible() => collectibleIDs.Count > 0;
        public HashSet<string> GetCollectibles() => [.. collectibleIDs];

        public void AddCollectible(string id, bool addUnread)
        {
            collectibleIDs.Add(id);
            // Collecting an id again changes nothing in collectibleIDs, but with addUnread it
            // becomes unread again, even after SetAsRead.
            if (addUnread) unreadIDs.Add(id);
        }

        public bool IsUnread(string id) => unreadIDs.Contains(id);
        public bool HasUnread() => unreadIDs.Count > 0;
        /// <summary>
        /// Gives a copy, so a caller can loop over it while calling SetAsRead, and changes to it do
        /// not reach the save.
        /// </summary>
        public HashSet<string> GetUnreads() => [.. unreadIDs];
        public void SetAsRead(string id) => unreadIDs.Remove(id);
        public void SetAsRead(IEnumerable<string> ids) => unreadIDs.ExceptWith(ids);

        public void Reset()
        {
            maxLevel = currentLevel = currentSavePointID = "";
            lastSaveDate = Time.Calendar.GetLocalNow().DateTime;
            collectibleIDs.Clear();
            unreadIDs.Clear();
        }

        public void WriteObjectData(BinaryWriter writer)
        {
            // Writing also changes the live object, so the payload differs from one second to the
            // next even when no progress was made.
            lastSaveDate = Time.Calendar.GetLocalNow().DateTime;
            writer.Write(version);
            // The invariant culture is used on both sides, so a save reads the same under another
            // system language. This format keeps whole seconds and drops the rest.
            writer.Write(lastSaveDate.ToString("G", CultureInfo.InvariantCulture));
            writer.Write(maxLevel);
            writer.Write(currentLevel);
            writer.Write(currentSavePointID);
            writer.Write(collectibleIDs, writer.Write);
            writer.Write(unreadIDs, writer.Write);
        }

        public void ReadObjectData(PersistentDataSystem system, BinaryReader reader)
        {
            version = reader.ReadInt32();
            // A date that cannot be parsed costs only the date, not the load. Its string is
            // consumed either way, so the reads after it stay aligned.
            lastSaveDate = DateTime.TryParse(reader.ReadString(), CultureInfo.InvariantCulture, out var date) ? date : DateTime.MinValue;
            (maxLevel, currentLevel, currentSavePointID) = (reader.ReadString(), reader.ReadString(), reader.ReadString());
            reader.Read(collectibleIDs, reader.ReadString);
            reader.Read(unreadIDs, reader.ReadString);
        }

        public override string ToString() =>
            $"\n\tversion = {version}\n\tlastSaveDate = {lastSaveDate}\n\tmaxLevel = {maxLevel}\n\tcurrentLevel = {currentLevel}"
            + $"\n\tcurrentSavePointID = {currentSavePointID}\n\tcollectibleIDs = {collectibleIDs.Count}\n\tunreadIDs = {unreadIDs.Count}";
    }
}
