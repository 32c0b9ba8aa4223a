using CoopFamily.Platform.Desktop.Hosting;

namespace CoopFamily.Desktop.Tests.Hosting;

public sealed class DisplayProbeTests
{
    [Theory]
    [InlineData(":0", 0)]
    [InlineData(":99", 99)]
    [InlineData(":1.0", 1)]
    [InlineData("unix:3", 3)]
    [InlineData("localhost:10.0", 10)]
    [InlineData("otherhost:0", null)]
    [InlineData("nonsense", null)]
    [InlineData(":x", null)]
    public void Local_display_numbers_are_read_and_remote_ones_left_alone(string display, int? number) =>
        Assert.Equal(number, DisplayProbe.LocalDisplayNumber(display));
}
