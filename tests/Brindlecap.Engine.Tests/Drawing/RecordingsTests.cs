/*
 * Checks that drawings recorded into a pack come out the same as drawings parsed from their
 * markup. Each test has a temporary content folder, on which the constructor starts the app and
 * which Dispose deletes. The usual pattern is to write recordings, rasterize a drawing and compare
 * it with the same markup plus a line break, which has no recording and so is parsed. Errors
 * reported by the app gather in one list, which stays empty unless the pack is damaged.
 */
namespace Brindlecap.Engine.Tests;

/// <summary>Drawings recorded ahead into a content folder of their own, as the build records the game's.</summary>
public sealed class RecordingsTests : IDisposable
{
    /// <summary>
    /// The circle covers the middle of the drawing, so the tests can read its colour from the
    /// centre pixel.
    /// </summary>
    const string Red = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40"><circle cx="20" cy="20" r="16" fill="#E03131"/></svg>
        """;

    // A body that every form wears alike, and a hat that only the second and third wear.
    const string Rig = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40" data-figure="0 0 40 40">
          <g id="body" data-pivot="20 30"><circle cx="20" cy="20" r="16" fill="#E03131"/></g>
          <g id="hat" data-pivot="20 4"><rect x="10" y="0" width="20" height="8" fill="#1971C2" data-stars="23"/></g>
        </svg>
        """;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brindlecap-recordings-");
    readonly List<string> errors = [];

    public RecordingsTests() => App.Start(new AppSettings { ContentFolder = folder.FullName, OnError = errors.Add });

    string Pack => Path.Combine(folder.FullName, Recordings.FileName);

    /// <summary>
    /// The app is stopped before its content folder is deleted.
    /// </summary>
    public void Dispose()
    {
        App.Stop();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_drawing_is_replayed_as_it_was_recorded_and_one_edited_since_is_parsed_again()
    {
        // Two sprites with the same markup count as one recording.
        Assert.Equal(1, Recordings.Write(folder.FullName, [Drawing(Red), Drawing(Red)]));

        var recorded = Drawing(Red).Rasterize(1);
        var parsed = Drawing(Red + "\n").Rasterize(1);
        // The edit changes the markup, so the recording of the red circle must not be used for it.
        var edited = Drawing(Red.Replace("#E03131", "#1971C2")).Rasterize(1);

        Assert.Equal(parsed.Pixels, recorded.Pixels);
        // The centre pixel, found at four bytes a pixel, must be the new blue and fully opaque.
        Assert.Equal([0x19, 0x71, 0xC2, 0xFF], edited.Row(edited.Height / 2).Slice(edited.Width / 2 * 4, 4).ToArray());
        // Finding no recording for a drawing is not an error.
        Assert.Empty(errors);
    }

    [Fact]
    public void A_recording_read_from_the_file_replays_as_recorded_after_the_file_is_replaced()
    {
        var blue = Red.Replace("#E03131", "#1971C2");
        Recordings.Write(folder.FullName, [Drawing(Red)]);
        var sprite = Drawing(Red);
        // Makes the sprite find its recording before the file is replaced; without this the test
        // would not reach the case it is about.
        sprite.Rasterize(1);

        // The build records again while the game runs: a recording found before is still read from the file it was in.
        Recordings.Write(folder.FullName, [Drawing(blue)]);

        // The new file holds the blue circle alone, so red pixels show that nothing was taken from
        // it.
        Assert.Equal(Drawing(Red + "\n").Rasterize(1).Pixels, sprite.Rasterize(1).Pixels);
        Assert.Empty(errors);
    }

    [Fact]
    public void The_file_lists_each_file_with_its_length_and_hash_and_lists_them_again_as_they_are_changed()
    {
        var table = Path.Combine(folder.FullName, "Data", "Table.json");
        Directory.CreateDirectory(Path.GetDirectoryName(table)!);
        File.WriteAllText(table, "[1, 2]");
        Recordings.Write(folder.FullName, [Drawing(Red)]);
        // The text is 6 bytes long, and the path is relative to the content folder with forward
        // slashes. The pack itself is not listed.
        Assert.Equal([new ShippedFile("Data/Table.json", 6, ShippedFile.HashOf("[1, 2]"u8))], Recordings.Shipped);

        File.WriteAllText(table, "[]");
        // Renews the list without being given any drawings; the length drops from 6 to 2, and the
        // drawing below must still come out as before.
        Recordings.List(folder.FullName);

        Assert.Equal([new ShippedFile("Data/Table.json", 2, ShippedFile.HashOf("[]"u8))], Recordings.Shipped);
        Assert.Equal(Drawing(Red + "\n").Rasterize(1).Pixels, Drawing(Red).Rasterize(1).Pixels);
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("scrambled")]
    public void A_damaged_file_of_recordings_is_told_of_and_the_drawing_parsed(string damage)
    {
        Recordings.Write(folder.FullName, [Drawing(Red)]);
        var bytes = File.ReadAllBytes(Pack);
        // One damage takes 10 bytes off the end, so the length is wrong; the other overwrites the
        // last 40 bytes and leaves the length as it was.
        if (damage == "cut short")
            Array.Resize(ref bytes, bytes.Length - 10);
        else
            Array.Fill(bytes, (byte)0x5A, bytes.Length - 40, 40);
        File.WriteAllBytes(Pack, bytes);

        var drawn = Drawing(Red).Rasterize(1);

        Assert.Equal(Drawing(Red + "\n").Rasterize(1).Pixels, drawn.Pixels);
        // The damage is reported exactly once, by file name, and the picture is still right
        // because it is parsed instead.
        Assert.Contains(Recordings.FileName, Assert.Single(errors));
    }

    [Theory]
    [InlineData("picture")]
    [InlineData("rig")]
    public void A_file_that_is_no_drawing_is_named_when_it_is_read(string kind)
    {
        var content = folder.CreateSubdirectory("content");
        File.WriteAllText(Path.Combine(content.FullName, "Broken.svg"), "");
        // The app is moved to the folder with the empty drawing, since it looks up its resources
        // in the folder it was started with.
        App.Stop();
        App.Start(new AppSettings { ContentFolder = content.FullName, OnError = errors.Add });

        // The cast gives both branches a common type, as Write returns a number and RigArt an
        // object.
        var error = Assert.Throws<InvalidDataException>(() => kind == "rig"
            ? Resources.RigArt("Broken")
            : (object)Recordings.Write(content.FullName, [Resources.Sprite("Broken")!]));

        Assert.Contains("Broken.svg", error.Message);
    }

    [Fact]
    public void A_rig_is_read_from_the_recordings_as_from_its_drawing_and_an_edited_one_from_its_drawing()
    {
        var recorded = folder.CreateSubdirectory("recorded");
        File.WriteAllText(Path.Combine(recorded.FullName, "Rig.svg"), Rig);
        Restart(recorded);
        var parsed = Resources.RigArt("Rig")!;
        // Records the parts of the first two forms, which are the ones compared below.
        Recordings.Write(recorded.FullName, [.. parsed.Parts(1).Concat(parsed.Parts(2)).Select(part => part.Sprite)]);

        // Another folder, so that nothing is kept from reading the first; its drawings are the recorded one and an edit of it.
        var copied = folder.CreateSubdirectory("copied");
        // Only the pack is copied, and the drawings are written anew, so a match must rest on
        // their text and not on the folder they came from.
        File.Copy(Path.Combine(recorded.FullName, Recordings.FileName), Path.Combine(copied.FullName, Recordings.FileName));
        File.WriteAllText(Path.Combine(copied.FullName, "Rig.svg"), Rig);
        // Moves the joint of the body and recolours it, so that both can tell whether the edited
        // drawing was read.
        File.WriteAllText(Path.Combine(copied.FullName, "Edited.svg"), Rig.Replace("20 30", "21 31").Replace("E03131", "2F9E44"));
        Restart(copied);
        var (same, edited) = (Resources.RigArt("Rig")!, Resources.RigArt("Edited")!);

        Assert.Equal(Describe(parsed), Describe(same));
        // Index 1 is the hat, which the first form does not wear, so its picture has to come from
        // the second form.
        Assert.Equal(parsed.Parts(2)[1].Sprite.Rasterize(1).Pixels, same.Parts(2)[1].Sprite.Rasterize(1).Pixels);
        // The recorded joint is (20, 30); the edited one shows that the pivot was read from the
        // drawing.
        Assert.Equal(new Vector2(21, 31), edited.Parts(1)[0].Sprite.Pivot);
        var body = edited.Parts(1)[0].Sprite.Rasterize(1);
        Assert.Equal([0x2F, 0x9E, 0x44, 0xFF], body.Row(body.Height / 2).Slice(body.Width / 2 * 4, 4).ToArray());
        Assert.Empty(errors);

        // Each part's name and joint in the two forms, and whether the second form shares the first's picture.
        static string Describe(RigArt rig) => string.Join("; ", rig.Parts(2).Select((part, i) =>
            $"{part.Name} at {part.Sprite.Pivot}, shared {ReferenceEquals(part.Sprite, rig.Parts(1)[i].Sprite)}"))
            + $"; figure {rig.Text("data-figure")}";
    }

    /// <summary>
    /// Starts the app on another folder, still reporting to the same list of errors.
    /// </summary>
    void Restart(DirectoryInfo content)
    {
        App.Stop();
        App.Start(new AppSettings { ContentFolder = content.FullName, OnError = errors.Add });
    }

    /// <summary>
    /// The name and the area are the same for every drawing, so the markup alone decides whether a
    /// recording fits.
    /// </summary>
    static SvgSprite Drawing(string markup) => new("Dot", new Rect(0, 0, 40, 40), () => markup);
}
