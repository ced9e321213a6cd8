using System.Net.Http.Headers;
using System.Text;

namespace SandSort.Game.Services.Server.Client;

/// <summary>
/// The client of one call: a base address, its authentication and its signed default query fields, which go
/// first in the query string of the request it sends, before the request's own query parameters.
/// A client whose address was refused sends nothing and answers with the refusal.
/// </summary>
public sealed class ApiClient
{
    private readonly string _refusal;

    public ApiClient(Uri? baseUrl, string refusal = "")
    {
        BaseUrl = baseUrl;
        _refusal = refusal;
    }

    public Uri? BaseUrl { get; }
    public AuthenticationHeaderValue? Authorization { get; set; }
    public List<KeyValuePair<string, string>> DefaultQuery { get; } = new();

    public void AddDefaultQueryParameter(string name, string value) => DefaultQuery.Add(new(name, value));

    /// <summary>The full address: the base, the path, the default fields, then the parameters of a GET or DELETE.</summary>
    public Uri BuildUri(ApiRequest request)
    {
        if (BaseUrl is null) throw new InvalidOperationException(_refusal);
        var query = DefaultQuery.AsEnumerable();
        if (!CarriesBody(request.Method)) query = query.Concat(request.Parameters);
        var url = BaseUrl.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/" + request.Resource.TrimStart('/');
        var fields = string.Join("&", query.Select(p => Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(p.Value)));
        return new Uri(fields.Length == 0 ? url : url + "?" + fields);
    }

    public async Task<ServerResponse> ExecuteAsync(ApiRequest request)
    {
        if (BaseUrl is null) return ServerResponse.Failed(request, "the request was not sent: " + _refusal);
        using var message = new HttpRequestMessage(request.Method, BuildUri(request)) { Content = Body(request) };
        message.Headers.Authorization = Authorization;
        var timeout = ServerTransport.Timeout;
        using var cancel = new CancellationTokenSource(timeout);
        var statusCode = 0;
        try
        {
            using var answer = await ServerTransport.Http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token)
                .ConfigureAwait(false);
            statusCode = (int)answer.StatusCode;
            var body = await BoundedBody.ReadAsync(answer.Content, ServerTransport.MaxAnswerBytes, cancel.Token).ConfigureAwait(false);
            return new ServerResponse
            {
                Request = request,
                StatusCode = statusCode,
                IsSuccessful = answer.IsSuccessStatusCode,
                Content = body,
                ErrorMessage = answer.IsSuccessStatusCode ? null : answer.ReasonPhrase,
            };
        }
        catch (OperationCanceledException e) when (cancel.IsCancellationRequested)
        {
            return ServerResponse.Failed(request, $"no answer within {timeout.TotalSeconds:0.#} s", e, statusCode);
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            return ServerResponse.Failed(request, e.Message, e, statusCode);
        }
    }

    private static bool CarriesBody(HttpMethod method) => method == HttpMethod.Post || method == HttpMethod.Patch || method == HttpMethod.Put;

    private static HttpContent? Body(ApiRequest request)
    {
        if (request.JsonBody is not null) return new StringContent(request.JsonBody, Encoding.UTF8, "application/json");
        if (request.Method == HttpMethod.Post) return new FormUrlEncodedContent(request.Parameters);
        return null;
    }
}
