using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Backend.Data;

namespace Backend.Features;

/// <summary>The kinds of gift that have been sent. An id follows from what the item is, so none ever changes.</summary>
internal static class Catalog
{
    private const char Separator = ',';

    public static List<CatalogItem> All(Sql sql) =>
        sql.Query(
            "SELECT item_id, display_name, custom_data, contents FROM catalog ORDER BY item_id",
            row => new CatalogItem(
                row.GetString(0),
                row.GetString(1),
                row.GetOptionalString(2),
                row.GetOptionalString(3) is { } ids ? new ItemContainer(ids.Split(Separator)) : null));

    public static GetItemsResult Find(Sql sql, GetItemsRequest request)
    {
        Limits.CheckList(request.Ids, GetItemsRequest.MaxIds);
        return new GetItemsResult([.. request.Ids.Join(All(sql), id => id, item => item.ItemId, (_, item) => item)]);
    }

    /// <returns>The id of the item that gives these contents: a plain one, or a container for several.</returns>
    public static string Add(Sql sql, string title, IReadOnlyList<GiftContent> contents)
    {
        var ids = contents.Select(content => Add(sql, content)).ToList();
        if (ids is [var only])
        {
            return only;
        }

        var list = string.Join(Separator, ids);
        var id = "box-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{title}\n{list}")), 0, 8);
        sql.Execute("INSERT OR IGNORE INTO catalog VALUES ($1, $2, NULL, $3)", id, title, list);
        return id;
    }

    private static string Add(Sql sql, GiftContent content)
    {
        var id = $"{content.ContentType}-{content.ContentId}-{content.Amount}";
        sql.Execute("INSERT OR IGNORE INTO catalog VALUES ($1, $1, $2, NULL)", id, JsonSerializer.Serialize(content));
        return id;
    }
}
