/*
 * Turns benchmark figures into short text by picking the unit and the decimals from the size of
 * the value.
 */
namespace Motoca.Bench.Report;

/// <summary>How the page writes figures: milliseconds and microseconds with three significant digits, bytes whole.</summary>
internal static class Figures
{
    /// <summary>
    /// The arm is chosen before rounding, so 9.999 falls in the third one and prints as "10.00 ms".
    /// </summary>
    public static string Ms(double ms) => ms switch
    {
        >= 100 => $"{ms:N0} ms",
        >= 10 => $"{ms:0.0} ms",
        >= 1 => $"{ms:0.00} ms",
        >= 0.1 => $"{ms:0.000} ms",
        _ => $"{ms:0.0000} ms",
    };

    /// <summary>
    /// Below one microsecond the unit changes: 0.25 gives "250 ns".
    /// </summary>
    public static string Us(double us) => us switch
    {
        >= 100 => $"{us:N0} µs",
        >= 10 => $"{us:0.0} µs",
        >= 1 => $"{us:0.00} µs",
        _ => $"{us * 1000:0} ns",
    };

    public static string Bytes(double b) => b switch
    {
        < 0.5 => "0 B",
        < 10_000 => $"{b:0} B",
        _ => $"{b / 1024:0.0} KB",
    };

    public static string Times(double ratio) => $"{ratio:0.0}×";
}
