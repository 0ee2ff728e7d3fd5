/*
 * Checks that a Text can hold its contents as characters and make a string from them when text is
 * read. Tests write through SetNumber, SetChars or text and read back through Chars and text,
 * which must agree whichever way the contents came in. Where allocation is measured, the string is
 * read after the count is taken, because building it allocates.
 */
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.UI;

public class TextCharsTests
{
    private static Text NewText(World world) => UiBuilder.Text(UiBuilder.ScreenCanvas(world, "Canvas", 0, 540, 960, 0), "Label", "start", 32f, Color.white);

    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(-12, "-12")]
    [InlineData(3400, "3400")]
    [InlineData(int.MinValue, "-2147483648")]
    [InlineData(int.MaxValue, "2147483647")]
    public void A_number_shows_in_plain_digits_and_reads_back_as_text(int value, string expected)
    {
        var text = NewText(new World());
        text.SetNumber(value);
        // int.MinValue is the hard case: its magnitude does not fit in an int, so the digits
        // cannot come from simply negating the value.
        Assert.Equal(expected, text.Chars.ToString());
        Assert.Equal(expected, text.text);
    }

    [Fact]
    public void Characters_become_a_string_only_when_read_and_setting_the_same_ones_again_keeps_it()
    {
        var text = NewText(new World());
        text.SetChars("1.25K");
        var first = text.text;
        Assert.Equal("1.25K", first);
        // The string made by the first read is kept, so a second read returns the same object.
        Assert.Same(first, text.text);
        text.SetChars("1.25K".AsSpan());
        // Equal characters count as no change, even when they arrive as a span, so the kept string
        // survives.
        Assert.Same(first, text.text);

        text.SetChars("1.3K");
        Assert.Equal("1.3K", text.text);
        text.text = "LEVEL 4";
        Assert.Equal("LEVEL 4", text.Chars.ToString());
        text.SetChars("");
        Assert.Equal("", text.text);
        Assert.True(text.Chars.IsEmpty);
    }

    [Fact]
    public void Contents_longer_than_the_inline_characters_are_kept_whole_in_a_buffer_used_again()
    {
        var text = NewText(new World());
        // 100 digits, a line break and 11 letters make 112 characters.
        var line = new string('8', 100) + "\nsecond line";
        text.SetChars(line);
        Assert.Equal(line, text.text);
        Assert.Equal(line, text.Chars.ToString());

        var shorter = "Destroy 20 enemies (3 left)";
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The long line above has already made the buffer grow, so shorter contents must fit
        // without new memory.
        text.SetChars(shorter);
        text.SetChars("12");
        // Cuts the 27 characters to 25. The result must end at "lef", with nothing left over from
        // the longer contents.
        text.SetChars(shorter.AsSpan(0, 25));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("Destroy 20 enemies (3 lef", text.text);
    }

    [Fact]
    public void A_copy_takes_the_characters_as_they_are_and_changes_apart_from_its_source()
    {
        var world = new World();
        var source = NewText(world);
        source.SetNumber(950);
        var copy = world.Instantiate(source.gameObject).GetComponent<Text>()!;
        Assert.Equal("950", copy.text);

        // Changing the copy must leave the source at 950, so the two cannot share one character
        // store.
        copy.SetNumber(1250);
        Assert.Equal("1250", copy.Chars.ToString());
        Assert.Equal("950", source.Chars.ToString());
    }

    [Fact]
    public void Counting_through_new_numbers_allocates_nothing()
    {
        var text = NewText(new World());
        text.SetNumber(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The last value is 9999 * 37 = 369963, which the final read confirms.
        for (int i = 0; i < 10_000; i++) text.SetNumber(i * 37);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("369963", text.text);
    }

    [Theory]
    [InlineData("a string")]
    [InlineData("12.5K")]
    [InlineData("Destroy 20 enemies (3 left)")]
    public void A_copy_that_lets_go_of_its_references_to_wait_shows_nothing_and_takes_new_characters(string shown)
    {
        var text = NewText(new World());
        // Covers both ways in, a ready string and loose characters, as clearing has to drop either
        // kind.
        if (shown == "a string") text.text = shown;
        else text.SetChars(shown);
        text.ClearReferences();
        Assert.True(text.Chars.IsEmpty);
        // Null and empty are both accepted here, but Chars must be empty.
        Assert.True(string.IsNullOrEmpty(text.text));

        text.SetChars(shown);
        Assert.Equal(shown, text.text);
    }
}
