/*
 * Feeds `TextTableReader` good, damaged, missing and random input and checks both the table and
 * the log. The rule under test is that bad input does not throw: a bad line costs only itself, and
 * a file that cannot be used gives an empty table. The `Parse` helpers return each table with a
 * log of its own, so the number of log lines can be checked exactly.
 */
using System.Text;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Texts;

public class TextTableReaderTests
{
    private static (TextTable Table, Log Log) Parse(byte[] bytes)
    {
        var log = new Log { Echo = false };
        return (TextTableReader.Parse("test.txt", bytes, log), log);
    }

    private static (TextTable Table, Log Log) Parse(string text) => Parse(Encoding.UTF8.GetBytes(text));

    [Fact]
    public void Reads_keys_and_texts_skipping_notes_and_blank_lines()
    {
        // The byte order mark has to be dropped, or the first line would not start with "#". Both
        // line endings occur, spaces around key and text are trimmed, and only the first "="
        // separates, so "Quit = now" stays whole. A written \n becomes a line break and a doubled
        // backslash a single one.
        var (table, log) = Parse("\uFEFF# note\n\nmenu.play = Играть\r\nmenu.quit=Quit = now\nmulti = one\\ntwo \\\\ end\n");
        Assert.Equal(new[] { "menu.play", "menu.quit", "multi" }, table.Keys);
        Assert.True(table.TryFind("menu.play", out var play));
        Assert.Equal("Играть", play);
        Assert.True(table.TryFind("menu.quit", out var quit));
        Assert.Equal("Quit = now", quit);
        Assert.True(table.TryFind("multi", out var multi));
        Assert.Equal("one\ntwo \\ end", multi);
        Assert.Empty(log.Recent);
    }

    [Theory]
    [InlineData("a = 1\nno separator here\nb = 2\n", "line 2", "no '='")]
    [InlineData("a = 1\n = orphan\nb = 2\n", "line 2", "key is empty")]
    [InlineData("a = 1\nb = 2\na = 3\n", "line 3", "appears again")]
    public void A_bad_line_costs_only_itself_and_is_named_in_one_log_line(string text, string where, string why)
    {
        var (table, log) = Parse(text);
        Assert.True(table.TryFind("a", out var a));
        Assert.Equal("1", a);
        Assert.True(table.TryFind("b", out var b));
        Assert.Equal("2", b);
        var line = Assert.Single(log.Recent);
        Assert.Contains("test.txt", line);
        Assert.Contains(where, line);
        Assert.Contains(why, line);
    }

    [Fact]
    public void Bytes_that_are_not_utf8_lose_their_line_only()
    {
        var bytes = Encoding.UTF8.GetBytes("a = 1\nbad = x\nb = 2\n");
        bytes[10] = 0xFF;
        var (table, log) = Parse(bytes);
        Assert.True(table.TryFind("a", out _));
        Assert.True(table.TryFind("b", out _));
        Assert.False(table.TryFind("bad", out _));
        Assert.Contains("line 2", Assert.Single(log.Recent));
    }

    [Fact]
    public void A_missing_or_empty_file_gives_an_empty_table_and_one_log_line()
    {
        var log = new Log { Echo = false };
        var missing = TextTableReader.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".txt"), log);
        Assert.Empty(missing.entries);
        Assert.Contains("missing", Assert.Single(log.Recent));

        var (empty, emptyLog) = Parse(Array.Empty<byte>());
        Assert.Empty(empty.entries);
        Assert.Single(emptyLog.Recent);
    }

    [Fact]
    public void Binary_garbage_is_a_table_that_cannot_be_read_and_says_so_in_one_line()
    {
        var garbage = new byte[64 * 1024];
        // The fixed seed gives the same bytes on each run.
        new Random(5).NextBytes(garbage);
        var (table, log) = Parse(garbage);
        // Input like this is judged as a whole, so there is one line for the file in place of a
        // warning per broken line.
        Assert.True(table.IsEmpty);
        Assert.Contains("other table", Assert.Single(log.Recent));
    }

    [Fact]
    public void Past_the_tenth_bad_line_the_rest_are_counted_in_one_line()
    {
        var text = "menu.play = Play\n" + string.Concat(Enumerable.Range(0, 30).Select(i => $"no separator {i}\n"));
        var (table, log) = Parse(text);
        Assert.Equal("Play", Assert.Single(table.entries).value);
        // Of the 30 bad lines the first 10 get a warning each and the other 20 share a closing
        // one, which makes 11. The good line before them is kept.
        Assert.Equal(TextTableReader.MaxLineWarnings + 1, log.Recent.Count);
        Assert.Contains("20 more line(s)", log.Recent[^1]);
    }
}
