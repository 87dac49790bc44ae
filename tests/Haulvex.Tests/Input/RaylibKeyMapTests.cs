/*
 * Checks the table that ties the platform's Key values to raylib's keyboard keys and gamepad
 * buttons. The first test covers completeness and uniqueness, the second compares keyboard keys by
 * name, and the last pins pad buttons by hand, since their names differ between the two enums.
 */
using Haulvex.Input;
using Haulvex.Platform.Input;
using Raylib_cs;

namespace Haulvex.Tests.Input;

// Only raylib's enums are touched here: they are plain managed types and load no native library.
public class RaylibKeyMapTests
{
    /// <summary>
    /// None stands for no key, so it is left out here and checked separately to have no mapping.
    /// </summary>
    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    [Fact]
    public void Every_key_has_exactly_one_device_mapping_and_no_two_keys_share_one()
    {
        // The two null checks are equal when both lookups are null or both give a value, so one
        // comparison catches a missing mapping and a double one.
        var unmapped = AllKeys.Where(k => (RaylibKeyMap.KeyboardKeyOf(k) is null) == (RaylibKeyMap.GamepadButtonOf(k) is null)).ToList();
        Assert.True(unmapped.Count == 0, "keys with no mapping, or with both: " + string.Join(", ", unmapped));
        Assert.Null(RaylibKeyMap.KeyboardKeyOf(Key.None));
        Assert.Null(RaylibKeyMap.GamepadButtonOf(Key.None));

        // OfType drops the nulls of keys that belong to the other device.
        var keyboard = AllKeys.Select(RaylibKeyMap.KeyboardKeyOf).OfType<KeyboardKey>().ToList();
        var pad = AllKeys.Select(RaylibKeyMap.GamepadButtonOf).OfType<GamepadButton>().ToList();
        Assert.Equal(keyboard.Count, keyboard.Distinct().Count());
        Assert.Equal(pad.Count, pad.Distinct().Count());
        // With the checks above, equal totals show that the two maps hold no surplus entries.
        Assert.Equal(AllKeys.Length, RaylibKeyMap.KeyboardKeys.Count + RaylibKeyMap.PadButtons.Count);
        Assert.All(pad, b => Assert.True(Enum.IsDefined(b)));
    }

    [Fact]
    public void Keyboard_keys_map_to_the_raylib_key_of_the_same_name()
    {
        string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        foreach (var (key, raylib) in RaylibKeyMap.KeyboardKeys)
        {
            var name = key.ToString();
            // Raylib spells its digits out: "Digit7" ends in '7', which minus '0' is index 7,
            // "Seven". Other names must match as they are.
            var expected = name.StartsWith("Digit", StringComparison.Ordinal) ? digits[name[^1] - '0'] : name;
            // Checked first because an undefined value would print as a bare number in the name
            // comparison.
            Assert.True(Enum.IsDefined(raylib), $"{key} maps to {(int)raylib}, which raylib does not define");
            Assert.Equal(expected, raylib.ToString());
        }
    }

    [Theory]
    [InlineData(Key.PadA, GamepadButton.RightFaceDown)]
    [InlineData(Key.PadB, GamepadButton.RightFaceRight)]
    [InlineData(Key.PadX, GamepadButton.RightFaceLeft)]
    [InlineData(Key.PadY, GamepadButton.RightFaceUp)]
    [InlineData(Key.PadStart, GamepadButton.MiddleRight)]
    [InlineData(Key.PadSelect, GamepadButton.MiddleLeft)]
    [InlineData(Key.PadUp, GamepadButton.LeftFaceUp)]
    [InlineData(Key.PadLeftBumper, GamepadButton.LeftTrigger1)]
    [InlineData(Key.PadRightStick, GamepadButton.RightThumb)]
    public void Pad_keys_sit_where_an_xbox_style_pad_has_them(Key key, GamepadButton button) =>
        Assert.Equal(button, RaylibKeyMap.GamepadButtonOf(key));
}
