using Skerries.Engine.Input;

namespace Skerries.Engine.Tests;

public sealed class ButtonEdgesTests
{
    // Frames are split by '|'; before each frame the window reports 'd' (down) and 'u' (up) in order.
    // Each frame sees P (went down, held), H (held), R (went up) or . (up).
    [Theory]
    [InlineData("du|", "P|R")]
    [InlineData("d|u|", "P|R|.")]
    [InlineData("d||u|", "P|H|R|.")]
    [InlineData("d|ud||", "P|R|P|H")]
    [InlineData("dudu|||", "P|R|P|R")]
    [InlineData("dd|d|uu|u", "P|H|R|.")]
    [InlineData("u|", ".|.")]
    [InlineData("dudududu|||||", "P|R|P|R|.|.")]
    [InlineData("dudud||||", "P|R|P|H|H")]
    public void No_edge_is_lost_and_each_frame_sees_one(string reported, string seen)
    {
        var edges = new ButtonEdges();
        var frames = new List<string>();
        string[] perFrame = reported.Split('|');
        for (int i = 0; i < seen.Split('|').Length; i++)
        {
            foreach (char e in i < perFrame.Length ? perFrame[i] : "") edges.Report(e == 'd');
            edges.NextFrame(out bool held, out bool pressed, out bool released);
            Assert.False(pressed && released);
            frames.Add(pressed ? "P" : released ? "R" : held ? "H" : ".");
            Assert.Equal(held, pressed || frames[^1] == "H");
        }
        Assert.Equal(seen, string.Join('|', frames));
    }
}
