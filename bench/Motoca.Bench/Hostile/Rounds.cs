namespace Motoca.Bench.Hostile;

/// <summary>Windows measured in pairs, a reference and a trial side by side, round after round: medians and spreads.</summary>
internal sealed class Rounds
{
    private readonly List<ServerWindow> reference = new();
    private readonly List<ServerWindow> trial = new();

    public void Add(ServerWindow referenceWindow, ServerWindow trialWindow)
    {
        reference.Add(referenceWindow);
        trial.Add(trialWindow);
    }

    public IReadOnlyList<ServerWindow> Reference => reference;
    public IReadOnlyList<ServerWindow> Trial => trial;

    public double Median(IEnumerable<ServerWindow> windows, Func<ServerWindow, double> figure) => MedianOf(windows.Select(figure));

    /// <summary>
    /// The trial's median over the reference's median (one noisy window moves neither), and the ratio's
    /// lowest and highest round, which show how far a single pair of windows can swing.
    /// </summary>
    public (double OfMedians, double Low, double High) Ratio(Func<ServerWindow, double> figure)
    {
        var ratios = trial.Zip(reference, (t, r) => figure(t) / figure(r)).ToList();
        return (Median(trial, figure) / Median(reference, figure), ratios.Min(), ratios.Max());
    }

    public static string Spread((double OfMedians, double Low, double High) r) => $"{r.OfMedians:0.00}× ({r.Low:0.00}–{r.High:0.00})";

    private static double MedianOf(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0) return double.NaN;
        var mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
