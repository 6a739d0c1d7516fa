/*
 * Answers two separate questions: what time it is in a country, and which country and continent a
 * time zone belongs to. GetNow goes from country code to zone through the fixed Map and lets
 * NodaTime convert the given instant, so daylight saving follows its database. Locate goes the
 * other way without Map: it searches the database's list of zone locations and derives the
 * continent from the country code and the zone name. DeviceLocation is Locate applied to the
 * device's own zone. The tables are only read after they are built.
 */
using NodaTime;
using NodaTime.TimeZones;

namespace Quarnex;

/// <summary>The time of day in a country. A country that spans several zones gets its most populous one.</summary>
public static class CountryTimeZone
{
    /// <summary>
    /// Keys match in any case, so "de" finds "DE". Each value must be an id that the NodaTime
    /// database knows, because GetNow looks it up with an indexer that throws on an unknown one.
    /// Adding a country code twice raises no error: the later entry replaces the earlier.
    /// </summary>
    private static readonly Dictionary<string, string> Map = new(StringComparer.OrdinalIgnoreCase)
    {
        ["AL"] = "Europe/Tirane",
        ["AD"] = "Europe/Andorra",
        ["AT"] = "Europe/Vienna",
        ["BE"] = "Europe/Brussels",
        ["BG"] = "Europe/Sofia",
        ["BY"] = "Europe/Minsk",
        ["CH"] = "Europe/Zurich",
        ["CY"] = "Asia/Nicosia",
        ["CZ"] = "Europe/Prague",
        ["CS"] = "Europe/Prague",
        ["DE"] = "Europe/Berlin",
        ["DK"] = "Europe/Copenhagen",
        ["EE"] = "Europe/Tallinn",
        ["ES"] = "Europe/Madrid",
        ["FI"] = "Europe/Helsinki",
        ["FR"] = "Europe/Paris",
        ["GB"] = "Europe/London",
        ["GR"] = "Europe/Athens",
        ["HR"] = "Europe/Zagreb",
        ["HU"] = "Europe/Budapest",
        ["IE"] = "Europe/Dublin",
        ["IS"] = "Atlantic/Reykjavik",
        ["IT"] = "Europe/Rome",
        ["LI"] = "Europe/Vaduz",
        ["LT"] = "Europe/Vilnius",
        ["LU"] = "Europe/Luxembourg",
        ["LV"] = "Europe/Riga",
        ["MC"] = "Europe/Monaco",
        ["MD"] = "Europe/Chisinau",
        ["ME"] = "Europe/Podgorica",
        ["MK"] = "Europe/Skopje",
        ["MT"] = "Europe/Malta",
        ["NL"] = "Europe/Amsterdam",
        ["NO"] = "Europe/Oslo",
        ["PL"] = "Europe/Warsaw",
        ["PT"] = "Europe/Lisbon",
        ["RO"] = "Europe/Bucharest",
        ["RS"] = "Europe/Belgrade",
        ["RU"] = "Europe/Moscow",
        ["SE"] = "Europe/Stockholm",
        ["SI"] = "Europe/Ljubljana",
        ["SK"] = "Europe/Bratislava",
        ["SM"] = "Europe/San_Marino",
        ["TR"] = "Europe/Istanbul",
        ["UA"] = "Europe/Kyiv",
        ["VA"] = "Europe/Vatican",
        ["US"] = "America/New_York",
        ["CA"] = "America/Toronto",
        ["MX"] = "America/Mexico_City",
        ["BR"] = "America/Sao_Paulo",
        ["AR"] = "America/Argentina/Buenos_Aires",
        ["CL"] = "America/Santiago",
        ["CO"] = "America/Bogota",
        ["PE"] = "America/Lima",
        ["VE"] = "America/Caracas",
        ["EC"] = "America/Guayaquil",
        ["UY"] = "America/Montevideo",
        ["PY"] = "America/Asuncion",
        ["BO"] = "America/La_Paz",
        ["DO"] = "America/Santo_Domingo",
        ["CU"] = "America/Havana",
        ["CR"] = "America/Costa_Rica",
        ["PA"] = "America/Panama",
        ["GT"] = "America/Guatemala",
        ["HN"] = "America/Tegucigalpa",
        ["SV"] = "America/El_Salvador",
        ["NI"] = "America/Managua",
        ["JM"] = "America/Jamaica",
        ["AE"] = "Asia/Dubai",
        ["AF"] = "Asia/Kabul",
        ["AM"] = "Asia/Yerevan",
        ["AZ"] = "Asia/Baku",
        ["BD"] = "Asia/Dhaka",
        ["BH"] = "Asia/Bahrain",
        ["BN"] = "Asia/Brunei",
        ["CN"] = "Asia/Shanghai",
        ["GE"] = "Asia/Tbilisi",
        ["HK"] = "Asia/Hong_Kong",
        ["ID"] = "Asia/Jakarta",
        ["IL"] = "Asia/Jerusalem",
        ["IN"] = "Asia/Kolkata",
        ["IQ"] = "Asia/Baghdad",
        ["IR"] = "Asia/Tehran",
        ["JO"] = "Asia/Amman",
        ["JP"] = "Asia/Tokyo",
        ["KH"] = "Asia/Phnom_Penh",
        ["KR"] = "Asia/Seoul",
        ["KW"] = "Asia/Kuwait",
        ["KZ"] = "Asia/Almaty",
        ["LA"] = "Asia/Vientiane",
        ["LB"] = "Asia/Beirut",
        ["LK"] = "Asia/Colombo",
        ["MM"] = "Asia/Yangon",
        ["MN"] = "Asia/Ulaanbaatar",
        ["MO"] = "Asia/Macau",
        ["MY"] = "Asia/Kuala_Lumpur",
        ["NP"] = "Asia/Kathmandu",
        ["OM"] = "Asia/Muscat",
        ["PH"] = "Asia/Manila",
        ["PK"] = "Asia/Karachi",
        ["QA"] = "Asia/Qatar",
        ["SA"] = "Asia/Riyadh",
        ["SG"] = "Asia/Singapore",
        ["SY"] = "Asia/Damascus",
        ["TH"] = "Asia/Bangkok",
        ["TW"] = "Asia/Taipei",
        ["UZ"] = "Asia/Tashkent",
        ["VN"] = "Asia/Ho_Chi_Minh",
        ["DZ"] = "Africa/Algiers",
        ["AO"] = "Africa/Luanda",
        ["CM"] = "Africa/Douala",
        ["EG"] = "Africa/Cairo",
        ["ET"] = "Africa/Addis_Ababa",
        ["GH"] = "Africa/Accra",
        ["KE"] = "Africa/Nairobi",
        ["MA"] = "Africa/Casablanca",
        ["NG"] = "Africa/Lagos",
        ["RW"] = "Africa/Kigali",
        ["SN"] = "Africa/Dakar",
        ["TZ"] = "Africa/Dar_es_Salaam",
        ["UG"] = "Africa/Kampala",
        ["ZA"] = "Africa/Johannesburg",
        ["ZW"] = "Africa/Harare",
        ["AU"] = "Australia/Sydney",
        ["NZ"] = "Pacific/Auckland",
        ["FJ"] = "Pacific/Fiji",
        ["PG"] = "Pacific/Port_Moresby",
    };

    // The time-zone database files both Americas under one name.
    private static readonly string[] SouthAmerica = ["AR", "BO", "BR", "CL", "CO", "EC", "FK", "GF", "GY", "PE", "PY", "SR", "UY", "VE"];

    /// <summary>Where the device is, going by the time zone that it is set to.</summary>
    public static Location DeviceLocation => Locate(App.Host.Clock.LocalTimeZone.Id);

    /// <summary>The two-letter country and continent of an IANA or Windows time zone; neither for a zone such as UTC.</summary>
    public static Location Locate(string timeZoneId)
    {
        var zones = TzdbDateTimeZoneSource.Default;
        // The Windows id "W. Europe Standard Time" becomes "Europe/Berlin", while an id that is
        // not in the Windows table, such as "Europe/Paris", is kept as it is.
        var id = zones.WindowsToTzdbIds.GetValueOrDefault(timeZoneId, timeZoneId);
        // The id is tried as given before its canonical form, since an alias can point to a zone
        // in another country. The second try serves old names: "Asia/Calcutta" is not listed, but
        // its canonical "Asia/Kolkata" is and gives IN.
        var place = PlaceOf(id) ?? (zones.CanonicalIdMap.TryGetValue(id, out var renamed) ? PlaceOf(renamed) : null);
        return new Location(place?.CountryCode, place is null ? null : ContinentOf(place));

        // ZoneLocations is null when the database carries no location data, and then nothing
        // matches. Otherwise the list is scanned from the start and ids are compared exactly,
        // including case.
        TzdbZoneLocation? PlaceOf(string zoneId) => zones.ZoneLocations?.FirstOrDefault(location => location.ZoneId == zoneId);
    }

    /// <summary>Without a code the device's region counts; an unknown country lives on UTC.</summary>
    public static DateTime GetNow(string? countryCode, DateTimeOffset utcNow)
    {
        // The device's region replaces only a null or empty code. A code that is given but absent
        // from Map does not fall back to the region; it goes on to UTC.
        var code = string.IsNullOrEmpty(countryCode) ? App.Host.SystemRegion : countryCode;
        var zone = Map.TryGetValue(code, out var zoneId) ? DateTimeZoneProviders.Tzdb[zoneId] : DateTimeZone.Utc;
        // The result is wall-clock time of kind Unspecified, so ToUniversalTime would wrongly take
        // it for the machine's local time. For 12:00 UTC in January, "JP" gives 21:00 and "US"
        // gives 07:00.
        return Instant.FromDateTimeOffset(utcNow).InZone(zone).ToDateTimeUnspecified();
    }

    /// <summary>
    /// The South American test has to stay first: "America/Lima" starts with "America" and would
    /// otherwise come out as NA, but its country PE gives SA. The other arms go by the part before
    /// the slash, so "Africa/Cairo" gives AF. The last arm takes Europe and whatever has no arm of
    /// its own, so "Atlantic/Reykjavik" gives EU.
    /// </summary>
    private static string ContinentOf(TzdbZoneLocation place) => place.ZoneId.Split('/')[0] switch
    {
        _ when SouthAmerica.Contains(place.CountryCode) => "SA",
        "America" => "NA",
        "Asia" => "AS",
        "Africa" or "Indian" => "AF",
        "Australia" or "Pacific" => "OC",
        "Antarctica" => "AN",
        _ => "EU",
    };
}
