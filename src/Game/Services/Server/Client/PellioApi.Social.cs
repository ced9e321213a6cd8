/*
 * Turns typed arguments into requests to the game server's social and storage endpoints, signed
 * with the player's login. Nearly all of them build an ordered ApiParameters list and pass it
 * through Send to SendRequest, which signs, sends and reports a failed answer before handing it
 * back. The HTTP method decides where parameters travel: in the query for GET and DELETE, in a
 * form body for POST. Nothing here checks arguments or parses answers, so callers test the result
 * with ApiResponse.IsError and read it with ApiResponse.Data. With no token in memory and no
 * stored login record, the returned task fails with a JsonException.
 */
using System.Globalization;

namespace SandSort.Game.Services.Server.Client;

/// <summary>
/// The endpoints offered for callers beyond the account: cloud archive, props, the designer game's attacks,
/// steals, pushes, invitations, events, comments and gifts, and friends. Each hands back the raw answer.
/// </summary>
public static partial class PellioApi
{
    /// <summary>
    /// Fixes useBasicAuth to false, so the request carries the login token and is signed with
    /// MAC_KEY. Null parameters are fine: CreateRequest then returns a request with an empty list.
    /// </summary>
    private static Task<ServerResponse> Send(string path, HttpMethod method, ApiParameters? parameters = null) =>
        SendRequest(path, method, parameters, useBasicAuth: false);

    /// <summary>
    /// The invariant culture keeps the id's text independent of the device's language;
    /// "/friendship/{0}" with 42 gives "/friendship/42".
    /// </summary>
    private static string PathOf(string format, long id) => string.Format(CultureInfo.InvariantCulture, format, id);

    /// <summary>
    /// Takes no uid, unlike FetchArchive: the login is identified by the token that CreateClient
    /// puts in the query.
    /// </summary>
    public static Task<ServerResponse> UploadArchive(string archive, string archiveType) =>
        Send("/brisol/archives", HttpMethod.Post, new ApiParameters().Add("archive_type", archiveType).Add("archive_string", archive));

    public static Task<ServerResponse> FetchArchive(long uid, string archiveType) =>
        Send(PathOf("/brisol/archives/{0}", uid), HttpMethod.Get, new ApiParameters().Add("archive_type", archiveType));

    /// <summary>
    /// Bypasses Send because the text must go out unchanged as an application/json body, not as
    /// form fields. It is not parsed here, so the caller has to supply valid JSON.
    /// </summary>
    public static Task<ServerResponse> UploadProps(string propsJson) => SendRequest(CreatePostJsonRequest("/props", propsJson), useBasicAuth: false);

    public static Task<ServerResponse> FetchProps() => Send("/props", HttpMethod.Get);

    /// <summary>
    /// Sends one field per uid: 7 and 9 become uids[]=7&amp;uids[]=9, with the brackets
    /// percent-escaped in the address. An empty sequence sends no uids[] field at all.
    /// </summary>
    public static Task<ServerResponse> FetchProps(IEnumerable<long> uids) =>
        Send("/props/list", HttpMethod.Get, new ApiParameters().AddEach("uids[]", uids));

    public static Task<ServerResponse> FetchAttackUser(long attackedUid) =>
        Send("/brisol/designer/attack/get_target", HttpMethod.Get, new ApiParameters().Add("attacked_uid", attackedUid));

    public static Task<ServerResponse> UploadClean(string attackedAreaId) =>
        Send("/brisol/designer/attack/clear_area", HttpMethod.Post, new ApiParameters().Add("attacked_area_id", attackedAreaId));

    public static Task<ServerResponse> UploadSteal(long stolenUid, long stolenCoin) =>
        Send("/brisol/designer/steal/upload_result", HttpMethod.Post,
            new ApiParameters().Add("stolen_uid", stolenUid).Add("stolen_coin", stolenCoin));

    /// <summary>
    /// pushAt is sent as the number given, without unit conversion or comparison with the clock.
    /// </summary>
    public static Task<ServerResponse> SchedulePush(string pushContent, long pushAt) =>
        Send("/brisol/designer/schedule_push", HttpMethod.Post, new ApiParameters().Add("push_content", pushContent).Add("push_at", pushAt));

    public static Task<ServerResponse> NewInvitations(long fromUid) =>
        Send("/brisol/designer/invitations", HttpMethod.Post, new ApiParameters().Add("from_uid", fromUid));

    public static Task<ServerResponse> ReceiveInvitations(int rewardSuccessCount) =>
        Send("/brisol/designer/invitations/receive", HttpMethod.Post, new ApiParameters().Add("reward_success_count", rewardSuccessCount));

    public static Task<ServerResponse> GetInvitationStatus() => Send("/brisol/designer/invitations", HttpMethod.Get);

    public static Task<ServerResponse> SendFriendRequest(long friendUid, string channel) =>
        Send("/friendship/requests", HttpMethod.Post, new ApiParameters().Add("friend_uid", friendUid).Add("channel", channel));

    public static Task<ServerResponse> DeleteFriend(long friendUid) => Send(PathOf("/friendship/{0}", friendUid), HttpMethod.Delete);

    /// <summary>
    /// A PATCH without parameters gets no JSON body, so the path and the method alone carry the
    /// request.
    /// </summary>
    public static Task<ServerResponse> AcceptNewFriend(long recordId) => Send(PathOf("/friendship/requests/{0}", recordId), HttpMethod.Patch);

    public static Task<ServerResponse> DeleteNewFriend(long recordId) => Send(PathOf("/friendship/new_friends/{0}", recordId), HttpMethod.Delete);

    /// <summary>
    /// The arguments are count then page, though the fields go out as page then count. Both are
    /// int, so swapped arguments still compile; GetFriends(20, 1) asks for page=1&amp;count=20.
    /// </summary>
    public static Task<ServerResponse> GetFriends(int count, int page) =>
        Send("/friendship", HttpMethod.Get, new ApiParameters().Add("page", page).Add("count", count));

    public static Task<ServerResponse> GetFriendsHash() => Send("/friendship/hash", HttpMethod.Get);

    public static Task<ServerResponse> GetNewFriends(int count, int page) =>
        Send("/friendship/new_friends", HttpMethod.Get, new ApiParameters().Add("page", page).Add("count", count));

    public static Task<ServerResponse> FetchStealUser() => Send("/brisol/designer/steal/get_target", HttpMethod.Get);

    public static Task<ServerResponse> FetchNews(int count, int page) =>
        Send("/brisol/designer/events", HttpMethod.Get, new ApiParameters().Add("page", page).Add("count", count));

    /// <summary>
    /// An empty sequence still sends the POST, only without any event_ids[] field.
    /// </summary>
    public static Task<ServerResponse> HandleNews(IEnumerable<string> ids) =>
        Send("/brisol/designer/events/dealt", HttpMethod.Post, new ApiParameters().AddEach("event_ids[]", ids));

    public static Task<ServerResponse> UploadAttackResult(long attackedUid, string attackedAreaId, int attackedResult) =>
        Send("/brisol/designer/attack/upload_result", HttpMethod.Post,
            new ApiParameters().Add("attacked_uid", attackedUid).Add("attacked_result", attackedResult).Add("attacked_area_id", attackedAreaId));

    public static Task<ServerResponse> PostComment(string stage, long stageId, string commentContent) =>
        Send("/brisol/designer/comments", HttpMethod.Post,
            new ApiParameters().Add("stage", stage).Add("stage_id", stageId).Add("comment_content", commentContent));

    public static Task<ServerResponse> FetchComments(string stage, long stageId, int count) =>
        Send("/brisol/designer/comments", HttpMethod.Get, new ApiParameters().Add("stage", stage).Add("stage_id", stageId).Add("count", count));

    public static Task<ServerResponse> FetchGivings(string giveType) =>
        Send("/brisol/designer/givings", HttpMethod.Get, new ApiParameters().Add("give_type", giveType));

    public static Task<ServerResponse> FetchGivingCards() => Send("/brisol/designer/cards/givings", HttpMethod.Get);

    /// <summary>
    /// Takes a single card but uses the list field name give_cards[], the same name GiveCards fills
    /// once per card.
    /// </summary>
    public static Task<ServerResponse> ObtainGivingCards(long fromUid, string cardId) =>
        Send("/brisol/designer/cards/givings/receive", HttpMethod.Post, new ApiParameters().Add("from_uid", fromUid).Add("give_cards[]", cardId));

    /// <summary>
    /// The lists go out one after the other, each in its own order: uids 7, 9 with counts 1, 2 give
    /// to_uids[]=7, to_uids[]=9, give_counts[]=1, give_counts[]=2. Their lengths are not compared
    /// here.
    /// </summary>
    public static Task<ServerResponse> Give(string giveType, IEnumerable<long> toUids, IEnumerable<int> giveCounts) =>
        Send("/brisol/designer/givings/give", HttpMethod.Post,
            new ApiParameters().Add("give_type", giveType).AddEach("to_uids[]", toUids).AddEach("give_counts[]", giveCounts));

    public static Task<ServerResponse> GiveCards(long toUid, IEnumerable<string> cardIds, IEnumerable<string> cardNames) =>
        Send("/brisol/designer/cards/givings/give", HttpMethod.Post,
            new ApiParameters().Add("to_uid", toUid).AddEach("give_cards[]", cardIds).AddEach("give_card_names[]", cardNames));

    /// <summary>
    /// AddEach walks the sequence before the request is created, so an exception from a null or
    /// failing sequence is thrown by the call itself, not stored in the returned task.
    /// </summary>
    public static Task<ServerResponse> Receive(string giveType, IEnumerable<long> fromUids) =>
        Send("/brisol/designer/givings/receive", HttpMethod.Post, new ApiParameters().Add("give_type", giveType).AddEach("from_uids[]", fromUids));
}
