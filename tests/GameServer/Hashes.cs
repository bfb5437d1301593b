using System.Security.Cryptography;
using System.Text;

namespace Wardex.GameServer;

/// <summary>The device id is the player's credential: the server keys accounts by its full hash and logs a short one.</summary>
public static class Hashes
{
    public static string Full(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text))).ToLowerInvariant();

    /// <summary>The first 12 hex digits, as the game's own logs show a device.</summary>
    public static string Short(string text) => Full(text)[..12];
}
