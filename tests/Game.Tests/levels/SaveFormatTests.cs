/*
 * Pins down the bytes of save files and how builds of different data versions, damaged files and
 * foreign classes are handled. Most tests save through the service, then call Relaunch, with a
 * data version where it matters, so that the next read comes from disk. Others hand bytes straight
 * to SaveFile.Read. A file holds a header, a payload and a trailer with entries carried along from
 * files this build could not read.
 */
using System.Formats.Nrbf;
using System.Globalization;
using Quintar.Levels;

namespace Quintar.Tests.Levels;

public sealed class SaveFormatTests : SaveTest
{
    [Fact]
    public void A_file_is_header_payload_and_trailer_whatever_the_culture()
    {
        Relaunch(dataVersion: 3);
        // A fixed clock makes the stamp predictable: noon UTC on 3 February 2001 is
        // 981,201,600,000 ms after the Unix epoch.
        Time.Calendar = new Noon();
        Saves.Progression.AddCollectible("Key", addUnread: false);
        var (usual, dayFirst) = (CultureInfo.CurrentCulture, (CultureInfo)CultureInfo.InvariantCulture.Clone());
        // With this culture a date formatted carelessly would read 03/02/2001; the file must keep
        // the month first.
        dayFirst.DateTimeFormat.ShortDatePattern = "dd/MM/yyyy";
        CultureInfo.CurrentCulture = dayFirst;
        SaveLevel("Street");
        CultureInfo.CurrentCulture = usual;

        using var file =
            new BinaryReader(File.OpenRead(Path.Combine(DataFolder, "PersistentDataSystem/Automatic/MultipleFiles/0/VqSavedData/0.cpds")));
        // The tuple's items are evaluated from left to right, so their order is the order of the
        // fields in the file. The version is 3 with bit 30 set as the mark.
        Assert.Equal(("VqSavedData", 3 | 1 << 30, 981_201_600_000, 1L),
            (file.ReadString(), file.ReadInt32(), file.ReadInt64(), file.ReadInt64()));
        Assert.Equal((1, "02/03/2001 12:00:00", "", "Street", ""),
            (file.ReadInt32(), file.ReadString(), file.ReadString(), file.ReadString(), file.ReadString()));
        Assert.Equal((1, "Key", 0), (file.ReadInt32(), file.ReadString(), file.ReadInt32()));
        // The trailer is an NRBF list, empty here. The stream stays open for the check that
        // nothing follows.
        Assert.Equal(0, NrbfDecoder.DecodeClassRecord(file.BaseStream, leaveOpen: true).GetInt32("_size"));
        Assert.Equal(-1, file.BaseStream.ReadByte());
    }

    // The version carries a mark where the count follows the time: a build from before the count takes such a file for a newer
    // build's, and keeps it as it is.
    [Fact]
    public void Each_save_counts_one_more_and_a_file_from_before_the_count_reads_as_none()
    {
        SaveLevel("Street");
        var counted = File.ReadAllBytes(SavePath);
        var save = (VqSavedData)SaveFile.Read(Service, counted, false, null).Save!;
        using var header = new MemoryStream();
        // Builds a header without a count: the name, an unmarked version and the time.
        using (var writer = new BinaryWriter(header))
        {
            writer.Write(nameof(VqSavedData));
            writer.Write(0);
            writer.Write(save.timestamp);
        }
        // Skips the old header: the name with its length byte, then 20 bytes, which are 4 of
        // version, 8 of time and 8 of count.
        File.WriteAllBytes(SavePath, [.. header.ToArray(), .. counted.AsSpan(nameof(VqSavedData).Length + 1 + 20)]);

        Relaunch();
        Assert.Equal(("Street", 0L), (Level, Saves.Game.saveCount));
        SaveLevel("Bridge");
        SaveLevel("Bridge");
        // A copy does not count as a save, so two saves after a count of none leave 2.
        Service.SaveCopy(Saves.Game, Player);
        Relaunch();
        Assert.Equal(("Bridge", 2L), (Level, Saves.Game.saveCount));
    }

    [Fact]
    public void Settings_that_end_before_the_volumes_keep_the_rest()
    {
        Saves.Settings.settingsData = new() { hints = false, sfxVolume = 0.5f, languageLocalCode = "fr" };
        Service.SaveData(Saves.Settings, Common, triggerSaveEvent: true);
        var path = Saves.Settings.filePath;
        // Cuts the file to 46 bytes, after the language and the hints but before the volumes, so
        // the sound volume returns as 1 instead of the stored 0.5.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..(18 + 20 + 3 + 5)]);
        Relaunch();
        var settings = Saves.Settings.settingsData;
        Assert.Equal(("fr", false, 1f), (settings.languageLocalCode, settings.hints, settings.sfxVolume));
        Assert.Equal(4, TakeLogged().Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_automatic_save_keeps_its_fields_with_or_without_a_header(bool framed)
    {
        // The page holds a letter outside ASCII, an enum and a struct, and points to itself; the
        // list also has an empty entry.
        var (book, page) =
            (Service.GetSavedData<Scrapbook>(Player), new Scrapbook.Page { title = "é", origin = ESaveOrigin.EndLevel, place = (1, 2) });
        (page.next, book.pages, book.scores, book.picture) = (page, [page, null], [3, 4], [5]);
        Service.SaveData(book, Player, triggerSaveEvent: true);
        if (!framed)
        {
            // Overwrites the framed file with the bare NRBF object, which has no header to name
            // its type.
            using var bare = new BinaryWriter(File.Create(book.filePath));
            NrbfWriter.Write(bare, book);
        }
        Relaunch();
        Assert.Equal(typeof(Scrapbook), Service.GetDataType(book.filePath, "0.apds", false));
        var read = Service.GetSavedData<Scrapbook>(Player);
        var first = read.pages[0]!;
        // Naming the first page twice checks that its link leads back to that same page, not to a
        // copy.
        Assert.Equal(("é", ESaveOrigin.EndLevel, 2f, first, null), (first.title, first.origin, first.place.y, first.next, read.pages[1]));
        Assert.Equal([3, 4, 5], [.. read.scores, .. read.picture!]);
    }

    [Fact]
    public void An_older_build_carries_a_newer_file_along_until_the_newer_build_merges_it_back()
    {
        // The build of version 1 cannot read the file of version 2, so it begins a book of its own
        // and keeps the newer bytes as an entry. Its second run continues that book.
        foreach (var (version, title) in ((int, string)[])[(2, "new"), (1, "old"), (1, "older")])
        {
            Relaunch(version);
            var book = Service.GetSavedData<Scrapbook>(Player);
            book.pages.Add(new() { title = title });
            Saves.Write(book);
        }
        Relaunch(dataVersion: 2);
        Assert.Equal(["new", "old", "older"], Service.GetSavedData<Scrapbook>(Player).pages.Select(page => page!.title));

        SaveLevel("Street");
        Relaunch(dataVersion: 1);
        var (save, entries) = Service.RetrieveSavedData(SavePath, "0.cpds", false, out var incompatible);
        // The newer file yields no save, but its whole content comes back as an entry.
        Assert.Equal((null, true), (save, incompatible));
        Assert.Equal(File.ReadAllBytes(SavePath), Assert.Single(entries));
    }

    [Fact]
    public void A_newer_builds_progress_stays_as_it_was_while_an_older_build_plays_beside_it()
    {
        Relaunch(dataVersion: 1);
        SaveLevel("Newer");
        var newer = File.ReadAllBytes(SavePath);
        foreach (var level in (string[])["Older", "Oldest"])
        {
            // Without an argument the data version is 0, older than the file just written.
            Relaunch();
            Assert.NotEqual("Newer", Level);
            SaveLevel(level);
            Assert.Contains($"The save {SavePath} is of data version 1, from a newer build than this one (0).", Assert.Single(TakeLogged(LogLevel.Warning)));
        }
        Relaunch();
        Assert.Equal("Oldest", Level);
        // The older build's progress went elsewhere; the newer file has not changed by a byte.
        Assert.Equal(newer, File.ReadAllBytes(SavePath));
        Relaunch(dataVersion: 1);
        Assert.Equal("Newer", Level);
    }

    [Fact]
    public void A_file_cannot_choose_the_class_that_is_made_from_it()
    {
        var book = Service.GetSavedData<Scrapbook>(Player);
        using var trailer = new MemoryStream();
        NrbfWriter.Write(new(trailer), book);
        var whole = SaveFile.ToBytes(Saves.Game, []);
        // An NRBF stream begins with these bytes. Searching from the end finds the trailer even if
        // the payload contains the same run.
        var payloadEnd = whole.AsSpan().LastIndexOf((byte[])[0, 1, 0, 0, 0, 255, 255, 255, 255]);
        // Reset after the book above was made, so that the count covers what reading creates.
        Scrapbook.Made = 0;

        // A wrong class in the trailer is reported beside the result, whereas a wrong class in the
        // header, below, throws.
        Assert.NotNull(SaveFile.Read(Service, [.. whole[..payloadEnd], .. trailer.ToArray()], false, typeof(VqSavedData)).TrailerFault);
        Assert.Throws<InvalidDataException>(() => SaveFile.Read(Service, SaveFile.ToBytes(book, []), true, typeof(VqSavedData)));
        Assert.Throws<InvalidDataException>(() => SaveFile.Read(Service, [4, .. "Root"u8, .. new byte[40]], false, null));
        Assert.Equal(0, Scrapbook.Made);
    }

    [Fact]
    public void Ten_thousand_mutated_files_load_as_the_expected_type_at_small_cost()
    {
        Saves.Progression.AddCollectible("Medal", addUnread: true);
        var book = new Scrapbook { pages = [new() { title = "a", next = new() }], scores = [1, 2], picture = [7] };
        // Each file carries a copy of itself as an entry, so changes hit the trailer's content as
        // well.
        var originals = Array.ConvertAll<SavedData, (SavedData Save, byte[] Bytes)>(
            [Saves.Game, Saves.Settings, book], save => (save, SaveFile.ToBytes(save, [SaveFile.ToBytes(save, [])])));
        // The fixed seed repeats the same mutations in every run.
        var (random, refused) = (new Random(7), 0);
        for (var i = 0; i < 10_000; i++)
        {
            var (save, bytes) = originals[i % originals.Length];
            // Mutate runs before the allocation counter is read, so its own memory is not charged
            // to the reader.
            var (mutated, before) = (Mutate(bytes, random), GC.GetAllocatedBytesForCurrentThread());
            SaveFile? file = null;
            if (Record.Exception(() => file = SaveFile.Read(Service, mutated, save is Scrapbook, save.GetType())) is not null) refused++;
            if (file?.Save is { } read) Assert.IsType(save.GetType(), read);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8_000_000);
            // Every fiftieth file also goes through the service, which must return a save of the
            // right type whatever the damage.
            if (i % 50 == 0) Assert.IsType(save.GetType(), LoadFromDisk(save, mutated));
        }
        // Guards the test itself: mutations that were nearly all harmless or nearly all refused
        // would prove little.
        Assert.InRange(refused, 1000, 9000);
        Logged.Clear();
    }

    /// <summary>
    /// A set high bit means that another byte follows, and the last byte holds the lowest five
    /// bits: 200 is 6 × 32 + 8, stored as 86 08. In the signed form 40 marks a negative, so -5 is
    /// 45 and 64 already needs two bytes.
    /// </summary>
    [Theory]
    [InlineData(127, false, "7F")]
    [InlineData(200, false, "8608")]
    [InlineData(2048, false, "80C000")]
    [InlineData(int.MaxValue, false, "9FFFFFFF1F")]
    [InlineData(-5, true, "45")]
    [InlineData(64, true, "8200")]
    [InlineData(int.MinValue, true, "A080808040")]
    public void Compact_integers_keep_their_stored_form(int value, bool signed, string hex)
    {
        var stream = new MemoryStream();
        if (signed) PersistentDataSystem.WriteByteCompressionNegativeOptimized(new(stream), value);
        else PersistentDataSystem.WriteByteCompressionPositiveOptimized(new(stream), value);
        Assert.Equal(hex, Convert.ToHexString(stream.ToArray()));
        stream.Position = 0;
        Assert.Equal(value, signed
            ? PersistentDataSystem.ReadByteCompressionNegativeOptimized(new(stream))
            : PersistentDataSystem.ReadByteCompressionPositiveOptimized(new(stream)));
    }

    /// <summary>
    /// Takes the type, folder and extension from the given save but the content from the bytes.
    /// </summary>
    static SavedData LoadFromDisk(SavedData like, byte[] bytes)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Service.currentPlayerSlotDirectyPath!, like.GetType().Name));
        File.WriteAllBytes(Path.Combine(folder.FullName, 0 + Service.GetFileExtension(like)), bytes);
        return Service.LoadSavedData(like.GetType(), [], Player);
    }

    static byte[] Mutate(byte[] original, Random random)
    {
        var bytes = original.ToList();
        // Makes one to three changes to a copy, and stops early once a cut has left nothing to
        // index.
        for (var changes = random.Next(1, 4); changes > 0 && bytes.Count > 0; changes--)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0: bytes.RemoveRange(at, bytes.Count - at); break;
                case 1: bytes.RemoveAt(at); break;
                // Read as a little-endian integer this is int.MaxValue, a length that would
                // exhaust memory if it were believed.
                case 2: bytes.InsertRange(at, (byte[])[0xFF, 0xFF, 0xFF, 0x7F]); break;
                case 3: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                // Taken for 4 and 5, so overwriting a byte is twice as likely as each other
                // change.
                default: bytes[at] = (byte)random.Next(256); break;
            }
        }
        return [.. bytes];
    }

    sealed class Noon : TimeProvider
    {
        /// <summary>
        /// UTC keeps the written date independent of the machine's time zone.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => new(2001, 2, 3, 12, 0, 0, TimeSpan.Zero);
    }
}
