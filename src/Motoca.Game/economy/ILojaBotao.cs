namespace Motoca.Game;

/// <summary>A shop's item button: shows "buy" or "use" for the bike on display.</summary>
public interface ILojaBotao
{
    void refresh();
}
