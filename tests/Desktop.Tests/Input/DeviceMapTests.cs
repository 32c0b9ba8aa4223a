/*
 * Checks that the tables between the platform's keys and pad buttons and Raylib's are complete and
 * have no doubles. The enum values drive the checks, so a new member without an entry fails.
 */
using CoopFamily.Platform.Desktop.Input;
using CoopFamily.Platform.Input;
using Raylib_cs;

namespace CoopFamily.Desktop.Tests.Input;

public sealed class DeviceMapTests
{
    [Fact]
    public void Every_key_but_none_has_its_own_device_key()
    {
        // The table is indexed by the key's number, and a slot nobody filled holds
        // KeyboardKey.Null, the zero value.
        var mapped = Enum.GetValues<Key>().Where(k => k != Key.None).Select(k => DeviceMap.Keys[(int)k]).ToList();
        Assert.DoesNotContain(KeyboardKey.Null, mapped);
        Assert.Equal(mapped.Count, mapped.Distinct().Count());
        Assert.Equal(KeyboardKey.W, DeviceMap.Keys[(int)Key.W]);
        Assert.Equal(KeyboardKey.Seven, DeviceMap.Keys[(int)Key.Digit7]);
        Assert.Equal(KeyboardKey.F11, DeviceMap.Keys[(int)Key.F11]);
    }

    [Fact]
    public void Every_pad_button_is_mapped_once()
    {
        Assert.Equal(Enum.GetValues<PadButton>().Order(), DeviceMap.PadButtons.Select(p => p.Ours).Order());
        Assert.Equal(DeviceMap.PadButtons.Length, DeviceMap.PadButtons.Select(p => p.Theirs).Distinct().Count());
    }
}
