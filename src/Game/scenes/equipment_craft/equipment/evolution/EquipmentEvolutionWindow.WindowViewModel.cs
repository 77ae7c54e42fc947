/*
 * Keeps the state of the evolution window: the piece to evolve, the copies on show, the ones
 * picked and the one in the detail panel. Changes of the picks and of the detail copy go out as
 * two separate events, on which the window and the list's cells redraw themselves. Picks are held
 * as ids apart from the list, so filtering or sorting leaves them alone. The saved filter and sort
 * and the equipment model come from the enclosing window's static properties.
 */
using Modules.View;
using Orbelin.Client.Data;
using Orbelin.Client.Feature.Filter;
using Orbelin.Client.Feature.Sort;

namespace Orbelin.Client.Scene.Equipment;

public sealed partial class EquipmentEvolutionWindow
{
    public sealed class WindowViewModel : ViewModel
    {
        private readonly HashSet<ulong> selectionUniqueIds = [];
        private Subject<Unit>? onSelectionChanged;
        private Subject<Unit>? onDetailChanged;
        private ulong? detailUniqueId;

        public UserEquipmentData TargetEquipment { get; private set; } = null!;

        /// <summary>The copy in the detail panel. One that is no longer owned counts as none.</summary>
        public UserEquipmentData? DetailEquipment => detailUniqueId is { } id ? Equipments.GetEquipment(id) : null;

        /// <summary>The copies to use up, those that the filter hides included.</summary>
        public IReadOnlySet<ulong> SelectionUniqueIds => selectionUniqueIds;

        /// <summary>The copies in the list, filtered and sorted.</summary>
        public UserEquipmentData[] MaterialEquipments { get; private set; } = [];

        /// <summary>What was missing to the next stage when the target was set.</summary>
        public uint RequireEvolutionExp { get; private set; }

        public Observable<Unit> OnSelectionChangedAsObservable() => onSelectionChanged ??= new();

        public Observable<Unit> OnDetailChangedAsObservable() => onDetailChanged ??= new();

        public void SetTargetEquipment(UserEquipmentData target)
        {
            TargetEquipment = target;
            // Cleared without an event; the window redraws the gauge in Prepare.
            selectionUniqueIds.Clear();
            RequireEvolutionExp = target.GetRequireEvolutionExp();
        }

        public void UpdateMaterials()
        {
            // Reads the saved filter and sort afresh, so a changed setting has to be stored before
            // this runs.
            var shown = Equipments.GetEvolutionMaterials(TargetEquipment.UniqueId)
                .Where(copy => EquipmentFilterUtility.Filter(copy, PlayData.EquipmentEvolutionFilter));
            MaterialEquipments = EquipmentSortUtility.Sort(shown, PlayData.EquipmentEvolutionSort)!;
        }

        public void SetDetailEquipment(UserEquipmentData? copy)
        {
            // Null, as from an empty list, keeps the present copy, and choosing the same copy
            // again raises no event.
            if (copy != null && copy != DetailEquipment)
            {
                detailUniqueId = copy.UniqueId;
                onDetailChanged?.OnNext(Unit.Default);
            }
        }

        public bool IsSelection(ulong uniqueId) => selectionUniqueIds.Contains(uniqueId);

        public bool CanSelect() => GetSelectionTotalExp() < RequireEvolutionExp;

        public uint GetSelectionTotalExp() =>
            (uint)selectionUniqueIds.Sum(id => Equipments.GetEquipment(id)?.GetEvolutionMaterialExp() ?? 0L);

        public void AddSelection(ulong uniqueId)
        {
            selectionUniqueIds.Add(uniqueId);
            onSelectionChanged?.OnNext(Unit.Default);
        }

        public void RemoveSelection(ulong uniqueId)
        {
            selectionUniqueIds.Remove(uniqueId);
            onSelectionChanged?.OnNext(Unit.Default);
        }

        public void ClearSelect()
        {
            selectionUniqueIds.Clear();
            onSelectionChanged?.OnNext(Unit.Default);
        }

        /// <summary>Takes the least valuable copies until they are enough, whatever the filter shows.</summary>
        public void AutoSelect()
        {
            // With nothing missing there is nothing to fill, and the present picks stay as they
            // are.
            if (TargetEquipment is null || (int)RequireEvolutionExp < 1)
            {
                return;
            }

            ClearSelect();
            // The tuple compares grade first, then evolution exp, then the number of abilities:
            // (1, 50, 0) comes before (1, 50, 2), and both before (2, 0, 0).
            var candidates = Equipments.GetEvolutionMaterials(TargetEquipment.UniqueId)
                .OrderBy(copy => (copy.GetTotalGrade(), copy.TotalEvolutionExp, copy.Abilities.Count));
            // With 250 missing and copies worth 100 each, this runs 150, 50, -50 and stops at
            // three copies. If all of them together fall short, all are picked.
            var remaining = (int)RequireEvolutionExp;
            foreach (var copy in candidates)
            {
                // Goes straight into the set, so that the whole batch raises one event after the
                // loop instead of one per copy.
                selectionUniqueIds.Add(copy.UniqueId);
                remaining -= (int)copy.GetEvolutionMaterialExp();
                if (remaining <= 0)
                {
                    break;
                }
            }

            onSelectionChanged?.OnNext(Unit.Default);
        }
    }
}
