namespace Tavlib;

/// <summary>Rolls and weighted picks.</summary>
public static class ProbabilityHelper
{
    /// <summary>Picks one of several ids, each with its share of the total weight.</summary>
    public class Selector
    {
        public readonly record struct Data(int id, float probability);

        private readonly List<Data> m_datas = [];

        public void add(int id, float probability) => m_datas.Add(new Data(id, probability));

        public void clear() => m_datas.Clear();

        public float getTotalProbability() => m_datas.Sum(data => data.probability);

        /// <summary>The id drawn, or 0 when nothing was.</summary>
        public int selectId()
        {
            float draw = Rng.range(0f, getTotalProbability());
            SystemHelper.shuffle(m_datas);

            // Added up in double precision, like the total, so that the highest draw still falls to the last entry.
            double sum = 0;
            foreach (var data in m_datas)
            {
                sum += data.probability;
                if (draw <= (float)sum)
                    return data.id;
            }

            return 0;
        }
    }

    /// <summary>True with probability <paramref name="p"/>; always from 1 up.</summary>
    public static bool isIn(float p) => p >= Rng.value;
}
