/*
 * Replaces one setting in a location's DefaultSettings copy with a value held as text. ApplyTo
 * finds the property named by Key through reflection, GetValue converts the text to that
 * property's type, and the result is written into the object passed in. An unknown key, a text
 * that does not convert or a property without a setter comes back as a message.
 */
using System.Globalization;
using System.Reflection;

namespace Verdanta.Settings;

/// <summary>One value of <see cref="DefaultSettings"/> that a location replaces, named by its property.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class LocationDefaultOverride
{
    [JsonProperty("key")]
    public string Key { get; set; } = "";

    [JsonProperty("value")]
    public string Value { get; set; } = "";

    public float FloatValue => float.Parse(Value, CultureInfo.InvariantCulture);
    public double DoubleValue => double.Parse(Value, CultureInfo.InvariantCulture);
    public int IntValue => int.Parse(Value, CultureInfo.InvariantCulture);
    public bool BoolValue => bool.Parse(Value);
    public Currency CurrencyValue => Currency.Parse(Value);

    public object GetValue(Type targetType)
    {
        // Convert.ChangeType cannot target a nullable type, so a long? is converted as long.
        var inner = Nullable.GetUnderlyingType(targetType);
        var type = inner ?? targetType;
        try
        {
            return type == typeof(Currency)
                ? CurrencyValue
                : Convert.ChangeType(Value, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            // Overflow and cast failures become FormatException too, which is what ApplyTo
            // catches.
            throw new FormatException(
                $"{targetType.Name}:{inner?.Name} From Value: {Value} Cannot be converted",
                error
            );
        }
    }

    /// <summary>Writes the value into a location's copy. Returns what went wrong, or null.</summary>
    public string? ApplyTo(DefaultSettings defaults)
    {
        const BindingFlags anyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Key is the case-sensitive C# name, not the JSON name. DailyRewardDuration has no setter,
        // so an override must name mDailyRewardDuration.
        if (typeof(DefaultSettings).GetProperty(Key, anyInstance) is not { } property)
            return $"{Key} Doesn't Exists in DefaultSetting";
        try
        {
            property.SetValue(defaults, GetValue(property.PropertyType));
            return null;
        }
        catch (Exception error) when (error is FormatException or ArgumentException)
        {
            return $"{Key} {error.Message}";
        }
    }
}
