/*
 * Copies a response stream into memory chunk by chunk and decodes it only when complete, so a
 * character split between two reads stays whole.
 */
using System.Text;

namespace SandSort.Game.Services.Server.Client;

/// <summary>Reads an answer's body as UTF-8 text, refusing one longer than a bound.</summary>
internal static class BoundedBody
{
    public static async Task<string> ReadAsync(HttpContent content, int limit, CancellationToken cancel)
    {
        // A declared length over the limit fails before any read; an absent one is null, compares
        // as false and leaves the check to the loop.
        if (content.Headers.ContentLength > limit) throw new AnswerTooLargeException(limit);
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > limit) throw new AnswerTooLargeException(limit);
            buffer.Write(chunk, 0, read);
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
