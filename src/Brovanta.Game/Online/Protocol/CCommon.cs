using System.Buffers.Binary;

namespace Brovanta.Game.Online.Protocol;

/// <summary>The constants and byte conversions of the leaderboard protocol. All numbers travel little-endian.</summary>
public static class CCommon
{
    public const int HEADER_LENGTH = 8;
    public const int MAX_BUFFER_LENGTH = 8192;
    public const int MAX_USERNAME_LENGTH = 10;
    public const int MAX_PASSWORD_LENGTH = 50;
    public const int MAX_ISSUED_PASSWORD_LENGTH = 10;
    public const int MAX_REALNAME_LENGTH = 20;
    public const int MAX_COUNTRY_LENGTH = 3;

    public const int CT_LOGIN = 1;
    public const int CT_AUTO_REGISTER = 4;

    public const int MT_AUTO_REGISTER = 38;
    public const int MT_LOGIN_RESULT = 50;
    public const int MT_LOGIN = 100;
    public const int REPLACE_AVATAR = 111;
    public const int MT_HEART_BEAT = 231;
    public const int MT_RENAME = 287;
    public const int MT_RECOUNTRY = 5000;
    public const int MT_GET_RANK_SCORE = 5001;
    public const int MT_UPDATE_SCORE = 5003;
    public const int MT_GET_TOURNAMENT_INFO = 5004;
    public const int MT_UPDATE_SCORE_TOURNAMENT = 5005;
    public const int MT_GET_REWARD_IN_TOURNAMENT = 5006;
    public const int MT_GET_RANK_TOURNAMENT = 5007;
    public const int MT_REWARD_TOURNAMENT_INFO = 5008;
    public const int MT_REWARD_TOP_IN_TOURNAMENT = 5009;
    public const int MT_GET_TOP_3_TOURNAMENT_TOTAL = 5010;
    public const int MT_HISTORY_TOURNAMENT = 5012;
    public const int MT_GET_RANK_LEVEL = 5013;
    public const int MT_SET_USER_DATA = 6000;

    public const int RESULT_SUCCESS = 1;

    /// <summary>The login result that makes the client forget its account.</summary>
    public const int RESULT_REJECTED = 2;

    /// <summary>The reward id of the previous season's top places.</summary>
    public const int REWARD_TOP_RANKS = 4;

    /// <summary>Stands in a country field for the whole world.</summary>
    public const string ALL_COUNTRIES = "All";

    public static IReadOnlyList<int> SERVER_PORT { get; } = [6666, 7776, 5556, 4446];

    public static byte[] IntToBytes(int value)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }

    public static byte[] DoubleToBytes(double value)
    {
        var bytes = new byte[sizeof(double)];
        BinaryPrimitives.WriteDoubleLittleEndian(bytes, value);
        return bytes;
    }

    public static int BytesToInt(ReadOnlySpan<byte> b) => BinaryPrimitives.ReadInt32LittleEndian(b);

    public static double BytesToDouble(ReadOnlySpan<byte> b) => BinaryPrimitives.ReadDoubleLittleEndian(b);

    /// <summary>The types of the messages that a request brings.</summary>
    public static int[] RepliesTo(int request) => request switch
    {
        MT_LOGIN => [MT_LOGIN_RESULT, MT_GET_TOURNAMENT_INFO],
        MT_AUTO_REGISTER => [MT_AUTO_REGISTER, .. RepliesTo(MT_LOGIN)],
        _ => [request],
    };

    /// <summary>Whether a message of the type is the answer to a request of the client's, rather than news that comes unasked.</summary>
    public static bool IsAnswer(int type) => type is MT_LOGIN_RESULT or MT_AUTO_REGISTER or MT_RENAME or REPLACE_AVATAR or MT_HEART_BEAT
        or MT_RECOUNTRY or MT_GET_RANK_SCORE or MT_UPDATE_SCORE or MT_UPDATE_SCORE_TOURNAMENT or MT_GET_REWARD_IN_TOURNAMENT
        or MT_GET_RANK_TOURNAMENT or MT_GET_TOP_3_TOURNAMENT_TOTAL or MT_HISTORY_TOURNAMENT or MT_GET_RANK_LEVEL or MT_SET_USER_DATA;

    public static string GetPacketName(int id) => id switch
    {
        MT_LOGIN => nameof(MT_LOGIN),
        MT_LOGIN_RESULT => nameof(MT_LOGIN_RESULT),
        MT_AUTO_REGISTER => nameof(MT_AUTO_REGISTER),
        MT_HEART_BEAT => nameof(MT_HEART_BEAT),
        _ => $"{id}",
    };
}
