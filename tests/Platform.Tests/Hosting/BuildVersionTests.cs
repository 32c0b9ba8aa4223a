/*
 * Checks that ShortOf cuts a version at its plus sign but keeps a prerelease tag, so
 * 1.0.0-beta+abc gives 1.0.0-beta, and that Describe gives the platform's own assembly a text
 * starting with three dotted numbers.
 */
using CoopFamily.Platform.Hosting;

namespace CoopFamily.Platform.Tests.Hosting;

public sealed class BuildVersionTests
{
    [Theory]
    [InlineData("0.9.0", "0.9.0")]
    [InlineData("0.9.0+bbba69a", "0.9.0")]
    [InlineData("0.9.0+v0.8-12-gbbba69a-dirty", "0.9.0")]
    [InlineData("1.0.0-beta+abc", "1.0.0-beta")]
    public void The_short_version_drops_the_source_revision(string full, string expected) =>
        Assert.Equal(expected, BuildVersion.ShortOf(full));

    [Fact]
    public void An_assembly_is_described_by_its_informational_version()
    {
        var described = BuildVersion.Describe(typeof(BuildVersion).Assembly);
        Assert.Matches(@"^\d+\.\d+\.\d+", described);
    }
}
