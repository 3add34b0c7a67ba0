namespace Motoca.Game;

/// <summary>How a loading screen moves on: a background load with real progress, or a fixed wait.</summary>
public enum TipoDeCarregamento
{
    Carregamento = 0,
    TempoFixo = 1,
}
