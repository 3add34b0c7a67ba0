/*
 * Turns a RoomFailure into a fixed Portuguese sentence through a single switch, without any state
 * of its own.
 */
namespace Motoca.Net;

/// <summary>The texts the lobby shows the player for each failure.</summary>
public static class RoomFailureMessages
{
    /// <summary>
    /// A code without its own arm falls through to the last one, which shows the number:
    /// (RoomFailure)42 gives "Erro desconhecido do servidor (42).". A new enum member therefore
    /// needs its own arm here to get a readable text.
    /// </summary>
    public static string For(RoomFailure code) => code switch
    {
        RoomFailure.NameTaken => "Já existe uma sala com esse nome.",
        RoomFailure.NotFound => "Essa sala não existe.",
        RoomFailure.Full => "A sala está cheia.",
        RoomFailure.Closed => "A sala está fechada.",
        RoomFailure.NoOpenRoom => "Não há nenhuma sala aberta para entrar.",
        RoomFailure.InvalidName => "Nome de sala inválido.",
        RoomFailure.NotReady => "Aguarde a conexão com o servidor.",
        RoomFailure.TooManyRooms => "Você já tem salas demais abertas; espere uma delas fechar.",
        RoomFailure.ServerBusy => "O servidor está lotado de salas; tente entrar em uma existente.",
        RoomFailure.PassRefused => "O convite para a sala não vale mais. Tente de novo.",
        RoomFailure.RoomServerUnreachable => "O servidor dessa sala não respondeu. Tente de novo.",
        _ => "Erro desconhecido do servidor (" + (short)code + ").",
    };
}
