using Constants;
using Extensions;
using Orbelin.Client.Data;
using Orbelin.Client.Model;

namespace Orbelin.Client;

/// <summary>Grants, spends and counts content of any type but characters, through the model that owns it.</summary>
public sealed partial class UserContentsManager : Singleton<UserContentsManager>
{
    private UserContentsManager()
    {
    }

    internal static bool CanAdd(ContentType contentType) =>
        Enum.IsDefined(contentType) && contentType is not (ContentType.None or ContentType.Character);

    /// <inheritdoc cref="Add(ContentType, uint, uint)"/>
    public ulong? Add(ContentData data) => Add(data.ContentType, data.ContentId, data.Amount ?? 0);

    /// <summary>Equipment and blueprints come singly, whatever the amount.</summary>
    /// <returns>The unique id of a new piece of equipment; null for anything else.</returns>
    public ulong? Add(ContentType contentType, uint contentId, uint amount)
    {
        switch (contentType)
        {
            case ContentType.Crystal or ContentType.Gold:
                UserResourceModel.Instance.Add(contentType, amount);
                return null;
            case ContentType.Consumable or ContentType.Ticket or ContentType.Material:
                UserStorageModel.Instance.Add(contentType, contentId, amount);
                return null;
            case ContentType.Weapon or ContentType.Armor or ContentType.Artifact:
                return UserEquipmentModel.Instance.Add(contentId);
            case ContentType.Blueprint:
                UserCraftModel.Instance.AddBlueprint(contentId);
                return null;
            case ContentType.ActionPoint:
                UserResourceModel.Instance.AddActionPoint(amount, overMax: true);
                return null;
            default:
                throw new Exception(NotSupport(contentType));
        }
    }

    /// <summary>Spending more than is held takes nothing and starts the error return to the title.</summary>
    public void Consume(ContentType contentType, uint contentId, uint amount)
    {
        switch (contentType)
        {
            case ContentType.Crystal or ContentType.Gold:
                UserResourceModel.Instance.Consume(contentType, amount);
                break;
            case ContentType.Consumable or ContentType.Ticket or ContentType.Material:
                UserStorageModel.Instance.Consume(contentType, contentId, amount);
                break;
            case ContentType.ActionPoint:
                UserResourceModel.Instance.ConsumeActionPoint(amount);
                break;
            default:
                throw new Exception(NotSupport(contentType));
        }
    }

    /// <summary>Spends each content that has an amount.</summary>
    internal void Consume(params IEnumerable<ContentData> price)
    {
        foreach (var content in price)
        {
            if (content.Amount is { } amount)
            {
                Consume(content.ContentType, content.ContentId, amount);
            }
        }
    }

    /// <summary>
    /// For a rule to call before it grants or spends anything. When the whole price is not held, it starts the error
    /// return that spending it would.
    /// </summary>
    internal bool EnsureHeld(params IEnumerable<ContentData> price) =>
        ContentData.Merge(price.Where(content => content.Amount != null)).All(content => content.ContentType switch
        {
            ContentType.Crystal or ContentType.Gold =>
                UserResourceModel.Instance.EnsureHeld(content.ContentType, content.Amount!.Value),
            ContentType.Consumable or ContentType.Ticket or ContentType.Material =>
                UserStorageModel.Instance.EnsureHeld(content.ContentType, content.ContentId, content.Amount!.Value),

            // Spending too many leaves none, and is no error.
            ContentType.ActionPoint => true,
            _ => throw new Exception(NotSupport(content.ContentType)),
        });

    public ulong GetNum(ContentType contentType, uint contentId) => contentType switch
    {
        ContentType.Crystal => UserResourceModel.Instance.Crystal,
        ContentType.Gold => UserResourceModel.Instance.Gold,
        ContentType.Consumable or ContentType.Ticket or ContentType.Material =>
            UserStorageModel.Instance.GetNum(contentType, contentId),
        ContentType.Blueprint => UserCraftModel.Instance.HasBlueprint(contentId) ? 1u : 0u,
        _ => throw new NotImplementedException(NotSupport(contentType)),
    };

    public bool Contains(ContentType contentType, uint contentId, uint amount) =>
        GetNum(contentType, contentId) >= amount;

    internal static string NotSupport(ContentType contentType) => $"{contentType} not support.";
}
