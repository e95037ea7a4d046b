namespace Skerries.Content.Presentation;

/// <summary>The words that float when the ball group passes a gate.</summary>
public static class PraiseWords
{
    /// <summary>A fresh list of the praise words.</summary>
    public static List<string> Create() => ["AWESOME!", "GREAT!", "AMAZING!", "SUPER!", "WOW!", "FANTASTIC!", "COOL!"];
}
