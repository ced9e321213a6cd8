/*
 * Takes a correctly signed query from PellioApi.CreateClient, then sends it through a plain
 * HttpClient so a test can reorder, change or repeat its fields. Send turns the field list into a
 * GET of props and returns only the status, while Requests shows what the server recorded. The
 * props tests log in first, because their query needs a token the server knows; the login test
 * posts to tokens/device without that step.
 */
using System.Net;
using SandSort.Game.Services.Server.Client;

namespace SandSort.Game.Tests.Services.Server;

/// <summary>The development server refuses what the real one would: unsigned, reordered, replayed or stale calls.</summary>
public sealed class DevServerTests(DevServerFixture fixture) : ServerTestBase(fixture)
{
    private static readonly HttpClient Http = new();

    /// <summary>
    /// Each row maps the signed field list to a spoiled one. The replacing rows leave the mac as it
    /// was, so a new random_str no longer matches the signature computed over the old one.
    /// </summary>
    public static TheoryData<string, Func<List<KeyValuePair<string, string>>, List<KeyValuePair<string, string>>>> Tamperings => new()
    {
        { "fields swapped", q => [q[0], q[2], q[1], .. q.Skip(3)] },
        { "a field missing", q => q.Where(f => f.Key != "app_version").ToList() },
        { "token not first", q => [.. q.Skip(1), q[0]] },
        { "stale time stamp", q => q.Select(f => f.Key == "timestamp" ? new(f.Key, "1000") : f).ToList() },
        { "random string changed after signing", q => q.Select(f => f.Key == "random_str" ? new(f.Key, Guid.NewGuid().ToString()) : f).ToList() },
        { "unknown token", q => q.Select(f => f.Key == "token" ? new(f.Key, "feedfacefeedface") : f).ToList() },
    };

    [Theory]
    [MemberData(nameof(Tamperings))]
    public async Task A_tampered_call_is_refused(string name, Func<List<KeyValuePair<string, string>>, List<KeyValuePair<string, string>>> tamper)
    {
        await PellioApi.DeviceLogin();
        var client = PellioApi.CreateClient(useBasicAuth: false);

        var status = await Send(client.BaseUrl!, tamper(client.DefaultQuery));

        // Rows break different rules, so either refusal code passes; the row name is in the
        // message because the status alone would not tell which row failed.
        Assert.True(status is HttpStatusCode.BadRequest or HttpStatusCode.Unauthorized, name + ": " + status);
        Assert.False(Requests[^1].Accepted, name);
    }

    [Fact]
    public async Task A_replayed_call_is_refused()
    {
        await PellioApi.DeviceLogin();
        var client = PellioApi.CreateClient(useBasicAuth: false);

        // The first answer must be OK: it proves the query is valid, so the second refusal comes
        // from the repetition.
        Assert.Equal(HttpStatusCode.OK, await Send(client.BaseUrl!, client.DefaultQuery));
        Assert.Equal(HttpStatusCode.BadRequest, await Send(client.BaseUrl!, client.DefaultQuery));
    }

    [Fact]
    public async Task A_login_without_credentials_is_refused()
    {
        var client = PellioApi.CreateClient(useBasicAuth: true);
        var query = string.Join("&", client.DefaultQuery.Select(f => f.Key + "=" + Uri.EscapeDataString(f.Value)));

        // The query is built as for a login, but this HttpClient adds no Authorization header, so
        // only the credentials are missing.
        using var answer = await Http.PostAsync(new Uri(client.BaseUrl!, "tokens/device?" + query), null);

        Assert.Equal(HttpStatusCode.Unauthorized, answer.StatusCode);
    }

    private static async Task<HttpStatusCode> Send(Uri baseUrl, IEnumerable<KeyValuePair<string, string>> query)
    {
        var text = string.Join("&", query.Select(f => f.Key + "=" + Uri.EscapeDataString(f.Value)));
        using var answer = await Http.GetAsync(new Uri(baseUrl, "props?" + text));
        return answer.StatusCode;
    }
}
