namespace Motoca.Engine;

/// <summary>The file at the store's path is not a store this game can read (damaged, foreign, newer layout).</summary>
internal sealed class StoreFileRejectedException(string reason, Exception? inner = null) : Exception(reason, inner);
