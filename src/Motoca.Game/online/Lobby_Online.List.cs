/*
 * Mirrors the network's joinable rooms as list entries, with a cache and an entry dictionary that
 * share the room name as key. OnRoomListUpdate destroys the old entries, merges the update into
 * the cache and builds new entries from it. Entering or leaving the lobby empties both. Awake must
 * have created the dictionaries before any callback arrives.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Net;

namespace Motoca.Game;

/// <summary>The lobby's room list: the cache of open, visible rooms, its entries and the filter.</summary>
public sealed partial class Lobby_Online
{
    public override void OnJoinedLobby() => ClearAll();

    public override void OnLeftLobby() => ClearAll();

    public override void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms)
    {
        ClearRoomListView();
        UpdateCachedRoomList(rooms);
        UpdateRoomListView();
    }

    /// <summary>Shows the entries whose room name holds the filter text (case counts); an empty filter shows all.</summary>
    public void ConsultarLista()
    {
        var filter = nomeDaSalaBuscar.text ?? "";
        for (var i = 0; i < ListaDeSalasDisponivel.childCount; i++)
        {
            var entry = ListaDeSalasDisponivel.GetChild(i).gameObject;
            var info = entry.GetComponent<SalaInformativo>();
            // An entry without a name label counts as "", so only an empty filter shows it. Filter
            // "Sala 1" keeps "Sala 1234" and hides "sala 1234".
            var roomName = info != null && info.nomeDaSala != null ? info.nomeDaSala.text ?? "" : "";
            entry.SetActive(roomName.Contains(filter, StringComparison.Ordinal));
        }
    }

    private void ClearAll()
    {
        cachedRoomList.Clear();
        ClearRoomListView();
    }

    private void ClearRoomListView()
    {
        // The dictionary supplies the objects to destroy, so it is cleared last.
        foreach (var entry in roomListEntries.Values) Destroy(entry);
        roomListEntries.Clear();
    }

    private void UpdateCachedRoomList(IReadOnlyList<RoomInfo> rooms)
    {
        foreach (var room in rooms)
        {
            // Rooms the update does not mention stay cached; a closed, hidden or removed one is
            // dropped by name.
            if (room.IsOpen && room.IsVisible && !room.RemovedFromList) cachedRoomList[room.Name] = room;
            else cachedRoomList.Remove(room.Name);
        }
    }

    private void UpdateRoomListView()
    {
        foreach (var room in cachedRoomList.Values)
        {
            var entry = Instantiate(template_salaDisponivel, ListaDeSalasDisponivel);
            entry.transform.localScale = Vector3.One;
            entry.SetActive(true);
            var info = entry.GetComponent<SalaInformativo>();
            info.nomeDaSala.text = room.Name;
            info.qtdJogadores.text = room.PlayerCount + "/" + room.MaxPlayers;
            roomListEntries[room.Name] = entry;
        }
    }
}
