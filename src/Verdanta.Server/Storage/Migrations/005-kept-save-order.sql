-- A player keeps only the newest few displaced saves, and those that an operator offered for restore.
ALTER TABLE kept_saves ADD COLUMN offered BOOLEAN NOT NULL DEFAULT FALSE;
-- Counts up for each player, since many saves can be kept within one second. Older saves have 0.
ALTER TABLE kept_saves ADD COLUMN number BIGINT NOT NULL DEFAULT 0;
