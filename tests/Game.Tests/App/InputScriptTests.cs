/*
 * Checks the script parser alone, without starting the game: which commands and arguments it
 * accepts, and what its UsageException says about a bad line. The messages must give the line
 * number and the faulty text, since that is all a script's writer gets to see.
 */
using Platform.Host;
using Platform.Input;

namespace Game.Tests.App;

public class InputScriptTests
{
    [Fact]
    public void EveryCommand_ParsesWithItsArguments()
    {
        var script = InputScript.Parse("""
            # a comment line
            wait 0.5
            wait-for-log "Level Started 3" 10   # trailing comment
            wait-for-shown pause_dailoug 2
            click PlayLevel3
            down "Rear Bucket"
            up "Rear Bucket"
            key-down w
            key-up W
            key space
            axis ExcavatorHorizontal -0.7
            expect-log "quote \" inside"
            screenshot out/shot.png
            quit
            """);
        var c = script.Commands;
        Assert.Equal(13, c.Count);
        Assert.Equal((ScriptCommandKind.WaitForLog, "Level Started 3", 10.0), (c[1].Kind, c[1].Text, c[1].Seconds));
        Assert.Equal("Rear Bucket", c[4].Text);
        Assert.Equal(Key.W, c[6].Key);
        // The script writes w once and W once, so key names are matched without regard to case.
        Assert.Equal(Key.W, c[7].Key);
        Assert.Equal(Key.Space, c[8].Key);
        Assert.Equal(-0.7f, c[9].Value);
        Assert.Equal("quote \" inside", c[10].Text);
        Assert.Equal(3, c[1].LineNumber);
    }

    [Theory]
    [InlineData("wait", 1, "wait SECONDS")]
    [InlineData("wait soon", 1, "soon")]
    [InlineData("\n\nwait-for-log \"x\"", 3, "wait-for-log")]
    [InlineData("key hyperspace", 1, "hyperspace")]
    [InlineData("axis Stick fast", 1, "fast")]
    [InlineData("click \"open", 1, "not closed")]
    [InlineData("dance", 1, "dance")]
    public void BadLine_NamesItsNumberAndTheProblem(string text, int line, string mentioned)
    {
        var e = Assert.Throws<UsageException>(() => InputScript.Parse(text));
        Assert.Contains($"line {line}", e.Message);
        Assert.Contains(mentioned, e.Message);
    }

    /// <summary>
    /// Comma lists and bare numbers are refused as key names, though .NET's own enum parsing takes
    /// both. Axis names are checked against the list passed to Parse and, unlike key names, must
    /// match in case.
    /// </summary>
    [Theory]
    [InlineData("key a,b", "a,b")]
    [InlineData("key-down \"a, b\"", "a, b")]
    [InlineData("key 65", "65")]
    [InlineData("expect-log \"\"", "expect-log")]
    [InlineData("wait 1\nwait-for-log \"\" 5", "wait-for-log")]
    [InlineData("axis ExcavatorSideways 1", "ExcavatorSideways")]
    [InlineData("axis excavatorhorizontal 1", "excavatorhorizontal")]
    public void WhatTheScriptDoesNotUnderstand_IsABadLine(string text, string mentioned)
    {
        var e = Assert.Throws<UsageException>(() => InputScript.Parse(text, "script", Game.Scenes.Controls.MachineControlsBuilder.Axes));
        // The bad command is last in each text, so its number is the count of line breaks plus
        // one: 2 for the text that begins with wait 1, otherwise 1.
        Assert.Contains($"line {text.Count(c => c == '\n') + 1}", e.Message);
        Assert.Contains(mentioned, e.Message);
    }

    [Fact]
    public void ControlCharactersOfABadLine_AreEscapedInTheMessage()
    {
        var e = Assert.Throws<UsageException>(() => InputScript.Parse("key \"\u001b[2J\u0007x\""));
        // The escape and bell characters must not reach a terminal raw, yet the writer still has
        // to see them in readable form.
        Assert.DoesNotContain(e.Message, char.IsControl);
        Assert.Contains("\\u001b[2J", e.Message);
    }
}
