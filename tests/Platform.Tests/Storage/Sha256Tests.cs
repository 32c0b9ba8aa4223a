/*
 * Checks Sha256.Hash in two ways: against fixed digests of short ASCII texts, and against the
 * runtime's own SHA256.HashData for generated data of chosen lengths.
 */
using System.Security.Cryptography;
using CoopFamily.Platform.Storage;

namespace CoopFamily.Platform.Tests.Storage;

public sealed class Sha256Tests
{
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void Known_answers_come_out(string text, string hex) =>
        Assert.Equal(hex, Convert.ToHexStringLower(Sha256.Hash(System.Text.Encoding.ASCII.GetBytes(text))));

    // Every tail length around the block's padding boundaries, and files of several blocks.
    [Theory]
    [InlineData(1)]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(119)]
    [InlineData(120)]
    [InlineData(128)]
    [InlineData(4099)]
    [InlineData(100_000)]
    public void Any_length_hashes_as_the_systems_hashing_does(int length)
    {
        // Padding adds one marker byte and an 8-byte length: 55 + 9 fills a 64-byte block exactly,
        // while 56 spills into a second.
        var data = new byte[length];
        // Seeding with the length gives the same bytes on each run, so a failing case can be
        // repeated.
        new Random(length).NextBytes(data);
        Assert.Equal(SHA256.HashData(data), Sha256.Hash(data));
    }
}
