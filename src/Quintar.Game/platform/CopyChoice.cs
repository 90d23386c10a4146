using Quintar.Levels;

namespace Quintar.Platform;

/// <summary>Which copy of a save is kept: the one on this device, the cloud's, or neither until the player says.</summary>
internal enum Kept { Both, Local, Cloud, Asked }

/// <summary>
/// Chooses between the save on this device and the cloud's copy of it. A clock may be wrong on any device, so no time decides alone.
/// First comes what this device last agreed with the cloud: the side that has not changed since gives way to the side that has
/// saved since, by the count of saves that every file carries. Otherwise the copy that more saves have made is kept only where it is
/// also the later by clocks that are not ahead of this one; anything else is for the player to decide.
/// </summary>
internal static class CopyChoice
{
    // Clocks of two devices that both keep good time still differ by a little.
    static readonly TimeSpan Leeway = TimeSpan.FromMinutes(5);

    /// <summary>The header and the rest of a save file's content; null for content that is no save.</summary>
    internal sealed record Copy(long Timestamp, long Count, byte[] Content, int HeaderLength)
    {
        public static Copy? Of(byte[]? content)
        {
            if (content is not { Length: > 0 }) return null;
            try
            {
                using var reader = new BinaryReader(new MemoryStream(content));
                var header = SaveHeader.Read(reader);
                return new(header.Timestamp, header.Count, content, (int)reader.BaseStream.Position);
            }
            catch (Exception exception) when (exception is IOException or FormatException)
            {
                return null;
            }
        }

        /// <summary>The same progress, whenever and however often it was saved.</summary>
        public bool Holds(Copy other) => Content.AsSpan(HeaderLength).SequenceEqual(other.Content.AsSpan(other.HeaderLength));

        /// <summary>Saved since the other, here or elsewhere.</summary>
        public bool Follows(Copy earlier) => !Holds(earlier) && Count > earlier.Count;

        public bool IsAhead(DateTimeOffset now) => Timestamp > (now + Leeway).ToUnixTimeMilliseconds();
    }

    /// <summary>What is kept, and why, in words for the log.</summary>
    /// <param name="agreed">What this device and the cloud last held alike; null when that is not known.</param>
    public static (Kept Kept, string Why) Choose(Copy local, Copy cloud, Copy? agreed, DateTimeOffset now)
    {
        if (local.Holds(cloud)) return (Kept.Both, "they hold the same");
        if (agreed is not null && cloud.Holds(agreed) && local.Follows(agreed))
        {
            return (Kept.Local, "the cloud's copy is what this device last agreed with it, and this device has saved since");
        }
        if (agreed is not null && local.Holds(agreed) && cloud.Follows(agreed))
        {
            return (Kept.Cloud, "this device has not saved since it last agreed with the cloud, and the cloud's copy was saved since");
        }

        var (counted, timed) = (local.Count > 0 && cloud.Count > 0, local.Timestamp > 0 && cloud.Timestamp > 0);
        var ahead = local.IsAhead(now) || cloud.IsAhead(now);
        var (byCount, byTime) = (local.Count.CompareTo(cloud.Count), local.Timestamp.CompareTo(cloud.Timestamp));
        if (counted && timed && !ahead && byCount == byTime && byCount != 0)
        {
            var side = byCount > 0 ? "this device's" : "the cloud's";
            return (byCount > 0 ? Kept.Local : Kept.Cloud, $"more saves made {side} copy, and later");
        }
        var why = !counted ? "a copy does not say how many saves made it"
            : ahead ? "a copy's save time is ahead of this clock, so the times say nothing"
            : byCount == 0 ? "as many saves made each"
            : byTime == 0 ? "they were saved at the same time"
            : "more saves made one, and the other was saved later";
        return (Kept.Asked, why);
    }
}
