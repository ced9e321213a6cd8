using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace SandSort.DevServer;

/// <summary>The players, their live logins and the outside accounts bound to them, in memory.</summary>
public sealed class AccountBook
{
    private readonly ConcurrentDictionary<string, Account> _byToken = new();
    private readonly ConcurrentDictionary<string, Account> _byOutside = new();
    private readonly ConcurrentQueue<string> _issued = new();
    private long _nextUid = 1000;

    /// <summary>Every token and signing key handed out so far (tests check that none reached a log).</summary>
    public IReadOnlyCollection<string> IssuedSecrets => _issued.ToArray();

    public Account Login(string deviceId)
    {
        var account = new Account
        {
            Uid = Interlocked.Increment(ref _nextUid),
            DeviceId = deviceId,
            Token = NewSecret(),
            MacKey = NewSecret(),
        };
        account.Username = "Player" + account.Uid;
        _byToken[account.Token] = account;
        return account;
    }

    public Account? ByToken(string token) => _byToken.TryGetValue(token, out var account) ? account : null;

    public bool Revoke(string token) => _byToken.TryRemove(token, out _);

    /// <summary>The player who owns the outside account, or null when it is new (it is then bound to <paramref name="player"/>).</summary>
    public Account? BindOrOwner(string kind, string outsideId, Account player)
    {
        var key = kind + ":" + outsideId;
        var owner = _byOutside.GetOrAdd(key, player);
        if (owner == player)
        {
            if (kind == "facebook") player.FacebookId = outsideId;
            else player.AppleId = outsideId;
            return null;
        }
        owner.Token = NewSecret();
        owner.MacKey = NewSecret();
        _byToken[owner.Token] = owner;
        return owner;
    }

    public void Clear()
    {
        _byToken.Clear();
        _byOutside.Clear();
    }

    private string NewSecret()
    {
        var secret = Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
        _issued.Enqueue(secret);
        return secret;
    }
}
