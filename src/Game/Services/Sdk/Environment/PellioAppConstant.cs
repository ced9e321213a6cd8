/*
 * Offers the SDK client's fixed words as constants and its deployment values as properties. Each
 * property goes through Sdk to DeploymentSettings.Current on every read and caches nothing, so
 * settings loaded again after a reset show up here at once. PellioAppEnvironment takes start
 * values and fallbacks from both kinds.
 */
namespace SandSort.Game.Services.Sdk.Environment;

/// <summary>
/// Constants of the SDK-level client. Addresses, credential pairs and package identifiers are
/// deployment settings and come from <see cref="DeploymentSettings"/>.
/// </summary>
public static class PellioAppConstant
{
    public const string ENVIRONMENT_DEBUG = "debug";
    public const string ENVIRONMENT_STAGING = "staging";
    public const string ENVIRONMENT_PRODUCTION = "production";

    /// <summary>
    /// Lower case matters: SetUserInfo lower-cases the country it reads before it is compared with
    /// these words.
    /// </summary>
    public const string COUNTRY_US = "us";
    public const string COUNTRY_CN = "cn";
    public const string COUNTRY_IN = "in";

    public const string LANGUAGE_CN = "cn";
    public const string LANGUAGE_EN = "en";

    /// <summary>
    /// The first read can trigger loading of the deployment file; if that is missing, the addresses
    /// and credentials are empty strings.
    /// </summary>
    private static DeploymentSettings.SdkSection Sdk => DeploymentSettings.Current.sdk;

    public static string BASE_API_DEBUG => Sdk.baseApi.debug;
    public static string BASE_API_STAGING => Sdk.baseApi.staging;
    public static string BASE_API_PRODUCTION => Sdk.baseApi.production;

    public static string BASE_API_DEBUG_CN => Sdk.baseApiCn.debug;
    public static string BASE_API_STAGING_CN => Sdk.baseApiCn.staging;
    public static string BASE_API_PRODUCTION_CN => Sdk.baseApiCn.production;

    public static string BASIC_AUTH_USERNAME_DEBUG => Sdk.basicAuthDebug.username;
    public static string BASIC_AUTH_PASSWORD_DEBUG => Sdk.basicAuthDebug.password;
    public static string BASIC_AUTH_USERNAME_PRODUCTION => Sdk.basicAuthProduction.username;
    public static string BASIC_AUTH_PASSWORD_PRODUCTION => Sdk.basicAuthProduction.password;

    public static string APP_CHANNEL_GOOGLE_PLAY_ORBEL => Sdk.appChannelGooglePlayOrbel;

    public static string PACKAGE_ID_DRUMLIN => Sdk.packageIdDrumlin;
    public static string PACKAGE_ID_ORBEL => Sdk.packageIdOrbel;
}
