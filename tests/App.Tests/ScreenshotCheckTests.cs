using Raylib_cs;

namespace Skerries.App.Tests;

public sealed class ScreenshotCheckTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("skerries-check-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Larger than any sampling grid would cover, and the odd pixel off every grid line.
    string Png(int oddX, int oddY)
    {
        string path = Path.Combine(_folder, $"shot-{oddX}-{oddY}.png");
        var image = Raylib.GenImageColor(640, 480, Color.Black);
        if (oddX >= 0) Raylib.ImageDrawPixel(ref image, oddX, oddY, Color.White);
        Assert.True(Raylib.ExportImage(image, path));
        Raylib.UnloadImage(image);
        return path;
    }

    [Theory]
    [InlineData(321, 241, 0, "screenshot ok")]
    [InlineData(639, 479, 0, "screenshot ok")]
    [InlineData(-1, -1, 1, "is one flat colour")]
    public void Every_pixel_counts_and_the_verdict_goes_to_standard_error(int oddX, int oddY, int exitCode, string verdict) =>
        AppRun.Start(["--check-screenshot", Png(oddX, oddY)]).AssertOneMessage(exitCode, verdict);

    [Fact]
    public void A_missing_file_fails_the_check() =>
        AppRun.Start(["--check-screenshot", Path.Combine(_folder, "none.png")]).AssertOneMessage(1, "does not exist");

    // The image library would take it by its name and say so itself, on standard output.
    [Fact]
    public void A_file_that_is_not_a_PNG_fails_the_check_in_the_app_s_own_words()
    {
        string path = Path.Combine(_folder, "text.png");
        File.WriteAllText(path, "not a picture");
        AppRun.Start(["--check-screenshot", path]).AssertOneMessage(1, $"'{path}' is not a PNG");
    }
}
